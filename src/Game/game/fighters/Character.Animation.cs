using ArenaBrawl.Engine;

namespace ArenaBrawl;

// The fighter's animation, as the rest of the game calls it; the behaviour is the animation part's.
public sealed partial class Character
{
    /// <inheritdoc cref="AnimatorManager.PlayAnimation"/>
    public void PlayAnimation(string state) => animation.PlayAnimation(state);

    /// <inheritdoc cref="AnimatorManager.SetAnimationBool"/>
    public void SetAnimationBool(string name, bool value) => animation.SetAnimationBool(name, value);

    /// <inheritdoc cref="AnimatorManager.SetAnimationTrigger"/>
    public void SetAnimationTrigger(string name) => animation.SetAnimationTrigger(name);

    /// <summary>Sets the float parameter <paramref name="name"/> (the name says int; the parameter is a float).</summary>
    public void SetAnimationInt(string name, float value) => animation.SetAnimationFloat(name, value);

    /// <inheritdoc cref="AnimatorManager.SetAnimationSpeed"/>
    public void SetAnimationSpeed(float value) => animation.SetAnimationSpeed(value);

    /// <inheritdoc cref="AnimatorManager.ChangeLegs"/>
    public void ChangeLegs(AnimationClip? clip) => animation.ChangeLegs(clip);
}
