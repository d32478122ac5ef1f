/*
 * Registers itself on the root and, given an application id, initialises the social SDK, whose
 * callbacks activate the app and pause game time while the game is hidden.
 */
namespace ArenaBrawl;

/// <summary>Starts the social SDK when an application id is configured.</summary>
public sealed class SocialManager : BaseManager
{
    private bool _isEnable;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        var root = Root;
        root.socialManager = this;
        if (string.IsNullOrEmpty(root.zpConfig.SocialAppId))
        {
            root.zpConfig.LogWarning("[Social] not init");
            return;
        }
        // Must precede the calls below: InitCallback may run at once, and both callbacks do
        // nothing while this is false.
        _isEnable = true;
        if (SocialSdk.IsInitialized) InitCallback();
        else SocialSdk.Init(InitCallback, OnHideUnity);
    }

    private void InitCallback()
    {
        if (!_isEnable) return;
        if (SocialSdk.IsInitialized) SocialSdk.ActivateApp();
        else World.Log.Info("Failed to Initialize the Social SDK");
    }

    private void OnHideUnity(bool isGameShown)
    {
        if (_isEnable) Time.TimeScale = isGameShown ? 1f : 0f;
    }
}
