namespace ArenaBrawl;

/// <summary>A header-bidding SDK as the ads manager uses it: start-up and bid requests per format.</summary>
public interface IHeaderBiddingSdk
{
    /// <summary>Starts the SDK for the app id.</summary>
    void Initialize(string appId);

    /// <summary>Lets bidders use the device's location.</summary>
    void AllowGeolocation(bool allowed);

    /// <summary>A bid request for a full-screen (video) slot of the given size.</summary>
    IBidRequest CreateVideoRequest(int width, int height, string slotId, BidNetworkInfo network);

    /// <summary>A bid request for a banner slot of the given size.</summary>
    IBidRequest CreateBannerRequest(int width, int height, string slotId, BidNetworkInfo network);
}
