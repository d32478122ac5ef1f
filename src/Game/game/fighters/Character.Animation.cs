namespace ArenaBrawl;

public sealed partial class Character
{
    /// <summary>Sets a bool parameter of the fighter's animation controller.</summary>
    public void SetAnimationBool(string name, bool value)
    {
    }

    /// <summary>Fires a trigger of the fighter's animation controller.</summary>
    public void SetAnimationTrigger(string name)
    {
    }

    private void SetAnimationFloat(string name, float value)
    {
    }

    private bool CanTakeHeading() => true;
}
