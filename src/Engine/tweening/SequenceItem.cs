namespace ArenaBrawl.Engine;

/// <summary>One entry on a sequence's timeline: a tween over [Start, Start + Span] or a callback at Start.</summary>
internal readonly record struct SequenceItem(float Start, float Span, Tween? Tween, Action? Callback);
