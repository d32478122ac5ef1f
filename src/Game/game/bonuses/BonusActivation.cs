using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>One offer button of the bonus panel: the bonus it grants, its weight in the draw and the marker shown once it is taken.</summary>
public sealed class BonusActivation : ZPBehaviour
{
    /// <summary>The bonus this button grants.</summary>
    public BonusManager.Bonus bonus;

    /// <summary>Weight in the random draw; 0 is never offered.</summary>
    public int chance = 10;

    /// <summary>The marker shown once the bonus is taken.</summary>
    public SceneObject? active;

    private Color _greenColor;
    private Image? _image;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        // The screens' own green, the confirm colour, rather than a raw (0, 1, 0).
        _greenColor = MenuStyle.Confirm;
        _image = GetComponent<Image>();
    }

    /// <summary>Taken: the face turns green and the marker shows.</summary>
    public void Activated()
    {
        if (_image is not null) _image.Color = _greenColor;
        active?.SetActive(true);
    }

    /// <summary>Not taken: a white face, no marker.</summary>
    public void Reset()
    {
        if (_image is not null) _image.Color = Color.White;
        active?.SetActive(false);
    }
}
