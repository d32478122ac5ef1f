/*
 * Builds a dropdown's open list on a canvas of its own and tears it down again. Show adds a
 * stretched blocker button that closes the list, then a panel with one button per option, sized
 * and placed from the control's screen rectangle. Clicking an option runs Choose, which hides the
 * list before it sets Value. The methods share _list, which holds the open canvas's object and is
 * null after Hide.
 */
using System.Numerics;

namespace ArenaBrawl.Engine;

public sealed partial class Dropdown
{
    private const int ListSortOrder = 30000;

    [NotCopied] private SceneObject? _list;

    /// <summary>True while the list is open.</summary>
    public bool IsExpanded => _list is { IsDestroyQueued: false };

    /// <summary>Opens the list below the control (above it when there is no room below).</summary>
    public void Show()
    {
        if (IsExpanded || Node is not RectNode self) return;
        var ui = UiSystem.Of(World);
        var theme = ui.Theme;
        var owner = GetComponentInParent<Canvas>();
        var canvas = World.CreateCanvas($"{Name} List", ListSortOrder);
        // The owner's scaling is taken over and fitted before ScaleFactor is read below, because
        // the panel's size and position are divided by that factor.
        if (owner is not null)
        {
            canvas.ReferenceResolution = owner.ReferenceResolution;
            canvas.MatchWidthOrHeight = owner.MatchWidthOrHeight;
            canvas.FitToScreen();
        }
        _list = canvas.Object;

        var blocker = _list.AddStretchedChild("Blocker");
        blocker.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.2f);
        blocker.AddComponent<Button>().OnClick.AddListener(Hide);

        var screen = self.ScreenRect;
        float scale = canvas.ScaleFactor;
        float itemHeight = screen.Height / scale;
        float width = screen.Width / scale;
        const float pad = 8f;
        float height = itemHeight * _options.Count + pad * 2f;
        float screenHeightUnits = World.Screen.Height / scale;
        // Window pixels to the list canvas's units, measured from its top-left corner.
        float top = screen.YMax / scale;
        // With scale 2, a 1080-pixel screen and a control from 900 to 960, three options need 30 *
        // 3 + 16 = 106 units; 480 + 106 passes 540, so top becomes 450 - 106 = 344. Without room
        // above either, the list stays below.
        if (top + height > screenHeightUnits && screen.Y / scale - height >= 0f) top = screen.Y / scale - height;

        var panel = _list.AddUiChild("Panel");
        var panelRect = (RectNode)panel.Node;
        panelRect.Place(new Vector2(0f, 1f), new Vector2(width, height), new Vector2(screen.X / scale, -top), new Vector2(0f, 1f));
        var bg = panel.AddComponent<Image>();
        bg.Sprite = theme.PanelSprite;
        bg.Type = ImageType.Sliced;
        bg.Color = theme.Surface;
        var column = panel.AddComponent<VerticalLayoutGroup>();
        column.Padding = Padding.All(pad);
        column.ControlChildWidth = true;
        column.ChildForceExpandWidth = true;

        int fontSize = ItemFontSize > 0 ? ItemFontSize : CaptionText?.FontSize ?? 40;
        for (int i = 0; i < _options.Count; i++)
        {
            // Each lambda needs its own copy: the loop has a single i, which would equal
            // _options.Count by the time an item is clicked.
            int index = i;
            var item = panel.AddUiChild($"Item {i}: {_options[i].Text}");
            ((RectNode)item.Node).SizeDelta = new Vector2(width - pad * 2f, itemHeight);
            var itemBg = item.AddComponent<Image>();
            itemBg.Sprite = theme.ButtonSprite;
            itemBg.Type = ImageType.Sliced;
            itemBg.Color = i == _value ? theme.Accent.WithAlpha(0.18f) : Color.Clear;
            item.AddComponent<Button>().OnClick.AddListener(() => Choose(index));
            var label = item.AddStretchedChild("Label", 24f, 0f, 24f, 0f).AddComponent<Text>();
            label.Content = _options[i].Text;
            label.FontSize = fontSize;
            label.Alignment = UiAlignment.MiddleLeft;
            label.Color = theme.TextColor;
            label.RaycastTarget = false;
            label.Wrap = false;
        }
        ui.RefreshLayout();
    }

    /// <summary>Closes the list if it is open (its objects go at the end of the frame).</summary>
    public void Hide()
    {
        if (_list is null) return;
        var list = _list;
        _list = null;
        if (list.IsDestroyQueued) return;
        // Deactivated at once, since the queued destruction alone would leave the list in place
        // for the rest of the frame.
        list.SetActive(false);
        World.Destroy(list);
    }

    private void Choose(int index)
    {
        Hide();
        Value = index;
    }
}
