/*
 * Checks small components that move, switch or colour scenery: turning movers, an activator for a
 * group of objects, colour copiers and a random tint. Each test adds the component to a plain
 * object under the arena of a HazardField, lets time run and reads the node or material. Those
 * that depend on the match look before and after Play, while the others never start it. The colour
 * tests also keep a reference to the material they began with, to show that it is left unchanged.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Hazards;

[Collection("Game")]
public sealed class MoverTests
{
    /// <summary>
    /// Yaw in degrees. The mover turns about 60 twice from 0, so it stays far from the wrap at 360
    /// and plain subtraction works.
    /// </summary>
    private static float Yaw(Node node) => node.EulerAngles.Y;

    [Fact]
    public void RotatingMover_StandsStillUntilPlay_ThenTurnsAtItsSpeed_AndKeepsTheRateOnTheEndScreen()
    {
        using var field = HazardField.Start();
        var mover = field.Add<RotatingMovement>(new Vector3(3f, 0f, 3f), "Turning");
        mover.speed = 30f;
        field.Seconds(1f);
        Assert.Equal(0f, Yaw(mover.Node), 3);
        Assert.Null(mover.state);

        field.Play();
        float start = Yaw(mover.Node);
        field.Seconds(2f);
        // 30 degrees a second for 2 s is 60, with 2 degrees of slack for the frames at either end.
        Assert.InRange(Yaw(mover.Node) - start, 58f, 62f);

        // The end screen is reached by setting the state directly, so no match has to be won; the
        // rate must stay the same.
        field.Run.Game.state = ArenaBrawl.Game.States.Win;
        start = Yaw(mover.Node);
        field.Seconds(2f);
        Assert.InRange(Yaw(mover.Node) - start, 58f, 62f);
    }

    [Fact]
    public void Rotate_TumblesFromItsCreation_WhateverTheMatchState()
    {
        using var field = HazardField.Start();
        var rotate = field.Add<Rotate>(Vector3.Zero, "Crystal");
        // Play is not called here: one second from creation gives about 10 degrees around y and 3
        // around x.
        field.Seconds(1f);
        var e = rotate.Node.LocalEulerAngles;
        Assert.InRange(e.Y, 9f, 11f);
        Assert.InRange(e.X, 2.5f, 3.5f);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Activator_SwitchesItsGroupOnAtPlay_OnlyWhenItsOwnObjectIsActive(bool activatorActive, bool groupOn)
    {
        using var field = HazardField.Start();
        var group = field.World.CreateObject("Group", field.Arena);
        var holder = field.World.CreateObject("Holder", field.Arena);
        // Switched off before the activator is added, so in the inactive case the activator has
        // not been awake when play starts.
        holder.SetActive(false);
        var activator = holder.AddComponent<ActivateOther>();
        activator.toActivate = [group.Node];
        if (activatorActive)
        {
            holder.SetActive(true);
            field.Seconds(0.1f);
            // Disabling the activator after it has woken must not stop it from switching the group
            // on at play.
            activator.Disable();
        }
        // The group is off in both cases before play, so only the activator can have switched it
        // on afterwards.
        group.SetActive(false);
        field.Seconds(0.1f);

        field.Play();
        field.Seconds(0.1f);
        Assert.Equal(groupOn, group.ActiveSelf);
    }

    [Fact]
    public void ChainedCopiers_WithPrioritiesOneAndTwo_CopyInThatOrder_SoTheSecondSeesTheFirstsResult()
    {
        using var field = HazardField.Start();
        MeshRenderer Renderer(string name, Color c)
        {
            var r = field.World.CreateObject(name, field.Arena).AddComponent<MeshRenderer>();
            r.Mesh = Mesh.Box(0.2f);
            r.Material = new Material(c);
            return r;
        }
        var source = Renderer("Source", new Color(0.2f, 0.3f, 0.4f, 0.5f));
        var first = Renderer("First", Color.Black);
        var second = Renderer("Second", Color.Black);
        // Kept to check at the end that the copier painted a material of its own and left this one
        // black.
        var shared = second.Material;
        // The second copier is made first: only its priority puts it after the first.
        var b = second.Object.AddComponent<CopyColor>();
        b.toCopy = first;
        b.priority = 2;
        b.colorOffset = new Color(0.1f, 0.1f, 0.1f, 0f);
        var a = first.Object.AddComponent<CopyColor>();
        a.toCopy = source;
        a.priority = 1;
        a.colorOffset = new Color(0.1f, 0.1f, 0.1f, 0.5f);
        field.Seconds(0.2f);

        // The first gets the source plus its offset, 0.2 + 0.1 = 0.3 for red and 0.5 + 0.5 = 1 for
        // alpha. The second adds its own offset to that result, 0.3 + 0.1 = 0.4 for red, with
        // alpha unchanged.
        AssertColor(new Color(0.3f, 0.4f, 0.5f, 1f), first.Material.Color);
        AssertColor(new Color(0.4f, 0.5f, 0.6f, 1f), second.Material.Color);
        Assert.Equal(Color.Black, shared.Color);
    }

    [Fact]
    public void RandomColor_PaintsItsMaterialFromTheGradient_LeavingTheSharedMaterialAlone()
    {
        using var field = HazardField.Start();
        var shared = new Material(Color.White);
        var colors = new List<Color>();
        for (int i = 0; i < 8; i++)
        {
            var o = field.World.CreateObject("Canopy" + i, field.Arena);
            // The object stays off until its material and gradient are set, because the colour is
            // picked once it is active.
            o.SetActive(false);
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = Mesh.Box(0.2f);
            r.Material = shared;
            o.AddComponent<RandomColor>().gradient = new ColorGradient((0f, new Color(1f, 0f, 0f)), (1f, new Color(0f, 0f, 1f)));
            o.SetActive(true);
            field.Run.Host.StepFrames(1);
            colors.Add(r.Material.Color);
        }
        // Between pure red and pure blue, red and blue add up to 1 and green stays 0, so this
        // holds at every point of the gradient.
        Assert.All(colors, c => Assert.True(MathF.Abs(c.R + c.B - 1f) < 1e-4f && c.G == 0f, $"{c} is off the gradient"));
        // With eight objects, at least two must differ; one fixed colour for all would also lie on
        // the gradient.
        Assert.True(colors.Distinct().Count() > 1);
        Assert.Equal(Color.White, shared.Color);
    }

    /// <summary>
    /// Compares each channel within 1e-4, since sums such as 0.2 + 0.1 are not exact in floating
    /// point.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.True(MathF.Abs(expected.R - actual.R) < 1e-4f && MathF.Abs(expected.G - actual.G) < 1e-4f && MathF.Abs(expected.B - actual.B) < 1e-4f
            && MathF.Abs(expected.A - actual.A) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
