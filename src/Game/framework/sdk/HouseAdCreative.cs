using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// One house ad: a headline and a line under it, the button's call to action, the picture it
/// promotes, and its colours (the accent of buttons and glow, and the backdrop behind the art).
/// </summary>
public sealed record HouseAdCreative(string Id, string Headline, string Tagline, string CallToAction, Sprite? Art, Color Accent, Color Backdrop);
