namespace ArenaBrawl;

public sealed partial class AnalyticsManager
{
    /// <summary>One ad revenue record of the session: what an impression earned, where and through whom.</summary>
    public sealed class AdData
    {
        /// <summary>US dollars.</summary>
        public float revenue;
        public string country_code = "";
        public string currency = "";
        public string network_name = "";
        public string ad_unit_id = "";
        public string network_placement = "";
        public string placement = "";
        public string creative_id = "";
    }
}
