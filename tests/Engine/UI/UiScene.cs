/*
 * Holds the world that UI tests run in and steps it by hand. The pointer and key helpers first
 * write to the world's input and then run one frame, so their effect can be checked as soon as
 * they return. Pointer positions are in screen pixels, while AddButton takes canvas units;
 * CentreOf turns a component into a point that can be pressed.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine.UI;

/// <summary>A world with one root canvas and helpers to drive the pointer and keys frame by frame.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int width = 1248, int height = 2688)
    {
        // The logger gets its sink before the world is made, so that warnings raised during
        // creation also land in Lines.
        Log = new Logger { MinimumLevel = LogLevel.Warning };
        Log.AddSink((_, line) => Lines.Add(line));
        World = new World(new WorldOptions { Logger = Log, ScreenWidth = width, ScreenHeight = height });
        Canvas = World.CreateCanvas("Canvas");
    }

    public World World { get; }

    public Logger Log { get; }

    public List<string> Lines { get; } = new();

    public Canvas Canvas { get; }

    public SceneObject Root => Canvas.Object;

    public UiSystem Ui => UiSystem.Of(World);

    public InputState Input => World.Input;

    public void Frame(int count = 1)
    {
        // Each frame advances a fixed 1/60 s whatever the real time, so Frame(30) is half a
        // second.
        for (int i = 0; i < count; i++) World.RunFrame(1f / 60f);
    }

    public void Press(Vector2 at)
    {
        Input.SetPointer(at, true);
        Frame();
    }

    public void Drag(Vector2 to)
    {
        Input.SetPointer(to, true);
        Frame();
    }

    public void Release(Vector2 at)
    {
        Input.SetPointer(at, false);
        Frame();
    }

    /// <summary>
    /// Takes two frames, one with the pointer down and one with it up, so the world gets to see
    /// both states.
    /// </summary>
    public void Click(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    public void Tap(Key key)
    {
        Input.TapKey(key);
        Frame();
    }

    public void Type(string text)
    {
        Input.Type(text);
        Frame();
    }

    public Button AddButton(string name, Vector2 anchoredPosition, Vector2 size, SceneObject? parent = null)
    {
        var o = (parent ?? Root).AddUiChild(name, new Vector2(0.5f), size, anchoredPosition);
        o.AddComponent<Image>();
        return o.AddComponent<Button>();
    }

    /// <summary>
    /// Works only for a component on a UI object; the cast throws for a node that is not a
    /// RectNode.
    /// </summary>
    public static Vector2 CentreOf(Component c) => ((RectNode)c.Node).ScreenRect.Center;

    public void Dispose() => World.Dispose();
}
