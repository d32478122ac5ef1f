using System.Globalization;

namespace ArenaBrawl.Engine;

public sealed partial class Animator
{
    /// <summary>Sets the bool parameter <paramref name="name"/>. An unknown name or another kind is reported once and ignored.</summary>
    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value, name);

    /// <summary>Sets the bool parameter with the id <paramref name="id"/> (see <see cref="StringToHash"/>).</summary>
    public void SetBool(int id, bool value) => SetBool(id, value, null);

    /// <summary>The bool parameter (or trigger) <paramref name="name"/>; false when unknown.</summary>
    public bool GetBool(string name) => GetBool(StringToHash(name), name);

    /// <summary>The bool parameter (or trigger) with the id <paramref name="id"/>; false when unknown.</summary>
    public bool GetBool(int id) => GetBool(id, null);

    /// <summary>Sets the float parameter <paramref name="name"/>. An unknown name or another kind is reported once and ignored.</summary>
    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);

    /// <summary>Sets the float parameter with the id <paramref name="id"/>.</summary>
    public void SetFloat(int id, float value) => SetFloat(id, value, null);

    /// <summary>The float parameter <paramref name="name"/>; 0 when unknown.</summary>
    public float GetFloat(string name) => GetFloat(StringToHash(name), name);

    /// <summary>The float parameter with the id <paramref name="id"/>; 0 when unknown.</summary>
    public float GetFloat(int id) => GetFloat(id, null);

    /// <summary>Sets the int parameter <paramref name="name"/>. An unknown name or another kind is reported once and ignored.</summary>
    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value, name);

    /// <summary>Sets the int parameter with the id <paramref name="id"/>.</summary>
    public void SetInteger(int id, int value) => SetInteger(id, value, null);

    /// <summary>The int parameter <paramref name="name"/>; 0 when unknown.</summary>
    public int GetInteger(string name) => GetInteger(StringToHash(name), name);

    /// <summary>The int parameter with the id <paramref name="id"/>; 0 when unknown.</summary>
    public int GetInteger(int id) => GetInteger(id, null);

    /// <summary>
    /// Sets the trigger <paramref name="name"/>: it stays set until a transition that tests it is
    /// taken (which clears it) or <see cref="ResetTrigger(string)"/>.
    /// </summary>
    public void SetTrigger(string name) => SetTrigger(StringToHash(name), true, name);

    /// <summary>Sets the trigger with the id <paramref name="id"/>.</summary>
    public void SetTrigger(int id) => SetTrigger(id, true, null);

    /// <summary>Clears the trigger <paramref name="name"/> without taking a transition.</summary>
    public void ResetTrigger(string name) => SetTrigger(StringToHash(name), false, name);

    /// <summary>Clears the trigger with the id <paramref name="id"/>.</summary>
    public void ResetTrigger(int id) => SetTrigger(id, false, null);

    private void SetBool(int id, bool value, string? name)
    {
        int i = IndexOf(id, AnimatorParameterType.Bool, name);
        if (i >= 0) _ints[i] = value ? 1 : 0;
    }

    private bool GetBool(int id, string? name)
    {
        int i = IndexOf(id, AnimatorParameterType.Bool, name, alsoAllowed: AnimatorParameterType.Trigger);
        return i >= 0 && _ints[i] != 0;
    }

    private void SetFloat(int id, float value, string? name)
    {
        int i = IndexOf(id, AnimatorParameterType.Float, name);
        if (i >= 0) _floats[i] = float.IsFinite(value) ? value : 0f;
    }

    private float GetFloat(int id, string? name)
    {
        int i = IndexOf(id, AnimatorParameterType.Float, name);
        return i >= 0 ? _floats[i] : 0f;
    }

    private void SetInteger(int id, int value, string? name)
    {
        int i = IndexOf(id, AnimatorParameterType.Int, name);
        if (i >= 0) _ints[i] = value;
    }

    private int GetInteger(int id, string? name)
    {
        int i = IndexOf(id, AnimatorParameterType.Int, name);
        return i >= 0 ? _ints[i] : 0;
    }

    private void SetTrigger(int id, bool value, string? name)
    {
        int i = IndexOf(id, AnimatorParameterType.Trigger, name);
        if (i >= 0) _ints[i] = value ? 1 : 0;
    }

    private int IndexOf(int id, AnimatorParameterType type, string? name, AnimatorParameterType? alsoAllowed = null)
    {
        var controller = EnsureBound();
        if (controller is null) return -1;
        var p = controller.FindParameter(id);
        if (p is not null && (p.Type == type || p.Type == alsoAllowed)) return p.Index;
        string shown = name ?? p?.Name ?? "#" + id.ToString(CultureInfo.InvariantCulture);
        WarnOnce(WarnKey.Parameter, id, p is null
            ? $"Animator on '{Object.Name}': controller '{controller.Name}' has no parameter '{shown}'."
            : $"Animator on '{Object.Name}': parameter '{shown}' is a {p.Type}, not a {type}.");
        return -1;
    }
}
