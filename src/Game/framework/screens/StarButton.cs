using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>One star of the rating popup: the image that lights and the button that chooses it.</summary>
public struct StarButton
{
    public Image? image;
    public Button? button;

    public StarButton(Image? image, Button? button)
    {
        this.image = image;
        this.button = button;
    }
}
