namespace ArenaBrawl.Engine;

/// <summary>One test of a transition on one parameter of the controller.</summary>
public sealed record AnimatorCondition(AnimatorParameter Parameter, AnimatorConditionMode Mode, float Threshold);
