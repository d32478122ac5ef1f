/*
 * Plays a recorded run in the attached world and draws its control bar. RunReplay has its own
 * loop: it reads the controls, turns real time into owed recorded time, runs recorded frames
 * against it and then draws. It does not call ReadInput or BeforeWorldFrame, so the host keys and
 * window following are idle meanwhile. ReplayBar computes the layout for both the clicks and the
 * drawing, so the two agree.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace ArenaBrawl.Desktop;

public sealed partial class WindowHost
{
    /// <summary>
    /// The index ties together the number key, the button and _replaySpeed, so an entry added here
    /// also widens the bar and takes the next digit key.
    /// </summary>
    private static readonly (string Label, float Speed)[] ReplaySpeeds = [("½×", 0.5f), ("1×", 1f), ("2×", 2f), ("4×", 4f)];
    /// <summary>
    /// Bounds the work between two drawn pictures, so a long stall cannot hold up the window while
    /// the replay catches up.
    /// </summary>
    private const int MostRecordedFramesPerDrawn = 16;

    /// <summary>
    /// Set while RunReplay loops; DrawReplayBar draws nothing when it is null.
    /// </summary>
    private ReplayPlayback? _replay;
    /// <summary>
    /// An index into ReplaySpeeds, not a factor; 1 is normal speed.
    /// </summary>
    private int _replaySpeed = 1;
    private bool _replayLeave;

    /// <summary>
    /// Shows <paramref name="playback"/> (prepared in the attached world) with the game's own camera,
    /// a bar with the speeds ½×, 1×, 2× and 4× (keys 1 to 4, or the arrows) and a way back (Escape or
    /// the bar's "Back"), until the way back is taken, the window closes or <paramref name="drawnFrames"/>
    /// frames have been drawn; the recorded frames run at the chosen speed of the window's clock. At the
    /// end the bar says whether the playback ended where the recording did. Returns the frames drawn.
    /// </summary>
    public int RunReplay(ReplayPlayback playback, int drawnFrames = int.MaxValue)
    {
        var world = World;
        _replay = playback;
        double owed = 0;
        int drawn = 0;
        bool announced = false;
        while (!_replayLeave && !Raylib.WindowShouldClose() && drawn < drawnFrames)
        {
            // Queues the planned screenshot on the last permitted frame, before Draw empties the
            // queue.
            BeforeFrame(isLast: drawn + 1 == drawnFrames);
            float real = NextFrameSeconds();
            ReadReplayControls();
            // With nothing owed, a drawn frame of 0.05 s at 2× adds 0.1 s. Recorded frames of 0.03
            // s then run three times, leaving 0.07, 0.04 and 0.01 s, and the last 0.01 s carries
            // over to the next drawn frame.
            owed += real * ReplaySpeeds[_replaySpeed].Speed;
            int ran = 0;
            while (!playback.Finished && ran < MostRecordedFramesPerDrawn)
            {
                // Read before ApplyNext, while FramesPlayed is still the index of the frame about
                // to run; the Finished check keeps it inside the list.
                float next = playback.Replay.Frames[playback.FramesPlayed].Seconds;
                if (owed < next && ran > 0) break;
                owed -= next;
                world.RunFrame(playback.ApplyNext((Raylib.GetScreenWidth(), Raylib.GetScreenHeight())));
                ran++;
            }
            // Slow or paused drawing never piles up recorded time to rush through later.
            if (ran == MostRecordedFramesPerDrawn || playback.Finished) owed = 0;
            // The verdict is logged once, while the loop goes on drawing the final picture until
            // the player leaves.
            if (playback.Finished && !announced)
            {
                announced = true;
                _log.Info("[Replay] " + playback.Verdict());
            }
            _audio.Update(world);
            Draw(world);
            drawn++;
        }
        _replay = null;
        return drawn;
    }

    private void ReadReplayControls()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Backspace)) _replayLeave = true;
        for (int i = 0; i < ReplaySpeeds.Length; i++)
        {
            // Relies on the digit keys having consecutive codes, so One + 2 is the key 3.
            if (Raylib.IsKeyPressed(KeyboardKey.One + i)) _replaySpeed = i;
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Right)) _replaySpeed = Math.Min(ReplaySpeeds.Length - 1, _replaySpeed + 1);
        if (Raylib.IsKeyPressed(KeyboardKey.Left)) _replaySpeed = Math.Max(0, _replaySpeed - 1);
        if (!Raylib.IsMouseButtonPressed(MouseButton.Left)) return;
        // Mouse position and bar are both in the window's screen units, not in render pixels, so
        // they can be compared directly.
        var at = Raylib.GetMousePosition();
        var bar = ReplayBar();
        for (int i = 0; i < ReplaySpeeds.Length; i++)
        {
            if (Raylib.CheckCollisionPointRec(at, bar.Speeds[i])) _replaySpeed = i;
        }
        if (Raylib.CheckCollisionPointRec(at, bar.Back)) _replayLeave = true;
    }

    private (Rectangle Panel, Rectangle[] Speeds, Rectangle Back, float Text) ReplayBar()
    {
        float w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        // One unit sizes the whole bar: a 540 x 1170 window gives 540 / 14 = 38.6, and the limits
        // hold below a shorter side of 392 and above 784.
        float unit = Math.Clamp(MathF.Min(w, h) / 14f, 28f, 56f);
        float gap = unit * 0.2f;
        float button = unit * 1.6f, back = unit * 2.6f;
        // In units this is 4 x 1.8 + 2.6 + 0.6 = 10.4, about 401 wide for a unit of 38.6.
        float width = ReplaySpeeds.Length * (button + gap) + back + gap * 3f;
        var panel = new Rectangle((w - width) / 2f, h - unit * 1.9f, width, unit * 1.5f);
        var speeds = new Rectangle[ReplaySpeeds.Length];
        float x = panel.X + gap * 2f;
        for (int i = 0; i < speeds.Length; i++, x += button + gap) speeds[i] = new Rectangle(x, panel.Y + unit * 0.25f, button, unit);
        // The loop leaves x one gap past the last speed button, which is where this one starts.
        var backRect = new Rectangle(x, panel.Y + unit * 0.25f, back, unit);
        return (panel, speeds, backRect, unit * 0.55f);
    }

    // Over the interface: the replay's own controls and, once it has ended, how it ended.
    private void DrawReplayBar()
    {
        if (_replay is not { } playback) return;
        var bar = ReplayBar();
        var font = _ui.Fonts.Bold;
        float size = bar.Text;
        float spacing = _ui.Fonts.Spacing(true, size);
        // Flushes what is already batched before depth testing goes off; the flush at the end
        // draws the bar before it comes back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        var plate = new Color(20, 24, 38, 215);
        var gold = new Color(255, 196, 64, 255);
        var white = new Color(255, 255, 255, 255);
        Raylib.DrawRectangleRounded(bar.Panel, 0.35f, 8, plate);
        for (int i = 0; i < ReplaySpeeds.Length; i++)
        {
            bool chosen = i == _replaySpeed;
            Raylib.DrawRectangleRounded(bar.Speeds[i], 0.3f, 8, chosen ? gold : new Color(70, 78, 104, 255));
            Label(ReplaySpeeds[i].Label, bar.Speeds[i], chosen ? new Color(30, 30, 40, 255) : white);
        }
        Raylib.DrawRectangleRounded(bar.Back, 0.3f, 8, new Color(214, 72, 72, 255));
        Label("Back", bar.Back, white);
        string title = playback.Finished ? playback.Verdict() : $"REPLAY  {playback.Replay.ArenaName}  {Clock(playback)}";
        float titleSize = size * 0.8f;
        // Leaves 12 on each side; the plate takes 10 of them, so a title that fits stays within
        // the window. The text shrinks by 1 at a time and stops at about 10, even if it is still
        // too wide.
        float maxWidth = Raylib.GetScreenWidth() - 24f;
        while (titleSize > 10f && Raylib.MeasureTextEx(font, title, titleSize, spacing).X > maxWidth) titleSize -= 1f;
        var measured = Raylib.MeasureTextEx(font, title, titleSize, spacing);
        // Padding is 10 at the sides and 5 above and below, and the plate ends 8 above the bar.
        var titlePlate = new Rectangle((Raylib.GetScreenWidth() - measured.X) / 2f - 10f, bar.Panel.Y - measured.Y - 18f, measured.X + 20f, measured.Y + 10f);
        Raylib.DrawRectangleRounded(titlePlate, 0.4f, 8, plate);
        Raylib.DrawTextEx(font, title, new Vector2(titlePlate.X + 10f, titlePlate.Y + 5f), titleSize, spacing,
            playback.Finished && !playback.Reproduced ? new Color(255, 120, 120, 255) : white);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();

        void Label(string text, Rectangle r, Color colour)
        {
            var m = Raylib.MeasureTextEx(font, text, size, spacing);
            Raylib.DrawTextEx(font, text, new Vector2(r.X + (r.Width - m.X) / 2f, r.Y + (r.Height - m.Y) / 2f), size, spacing, colour);
        }
    }

    private static string Clock(ReplayPlayback playback)
    {
        // Summed anew for each drawn frame, since recorded frames may differ in length.
        double played = 0;
        for (int i = 0; i < playback.FramesPlayed; i++) played += playback.Replay.Frames[i].Seconds;
        var t = TimeSpan.FromSeconds(played);
        var total = TimeSpan.FromSeconds(playback.Replay.Seconds);
        // Total minutes are used so that an hour is not lost: 3665 s shows as 61:05.
        return $"{(int)t.TotalMinutes}:{t.Seconds:00} / {(int)total.TotalMinutes}:{total.Seconds:00}";
    }
}
