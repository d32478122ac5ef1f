/*
 * Checks a bomb's blast on a fighter and the reuse of a spent bomb, on the flat floor that
 * HazardField builds. One test makes a bomb from its template under the trash object, explodes it
 * by hand and follows the fighter's position and control. The other leaves a canon to fire by
 * itself and counts the bombs the trash then holds. Both start play before the hazard is made.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Hazards;

[Collection("Game")]
public sealed class BombTrapTests
{
    // The fighter stands 1.9 or 2.1 from the bomb's centre, facing it or turned away: a blast
    // throws it away from the bomb either way (a push in world axes) and knocks it out for 3 s.
    [Theory]
    [InlineData(1.9f, 0f, true)]
    [InlineData(1.9f, 180f, true)]
    [InlineData(1.9f, 90f, true)]
    [InlineData(2.1f, 0f, false)]
    public void Blast_WithinTwoMetres_ThrowsTheFighterAwayAndKnocksItOutForThreeSeconds(float distance, float turnFromBomb, bool hit)
    {
        using var field = HazardField.Start();
        field.Play();
        var fighter = field.Player;
        var bombAt = new Vector3(0f, 0.1f, 0f);
        fighter.Node.Position = new Vector3(distance, 0f, 0f);
        // Heading 270 faces −x, towards the bomb.
        fighter.Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (270f + turnFromBomb) * MathF.PI / 180f);
        field.Seconds(0.1f);
        var bomb = field.World.Instantiate(field.Run.Game.resourcesManager.GetTemplate(ResourcesManager.BOMB_TEMPLATE)!, bombAt, Quaternion.Identity, field.Run.Game.trash!.Object)
            .GetComponent<BombTrap>()!;
        field.Run.Host.StepFrames(1);
        // Taken after the bomb's first frame, so the distance moved counts only what follows the
        // explosion.
        var before = fighter.Node.Position;
        bomb.Explode();
        field.Seconds(0.2f);
        // The bomb switches itself off whether or not it reached the fighter, so this comes before
        // the two cases part.
        Assert.False(bomb.Object.ActiveSelf);
        field.Run.Host.AdvanceSteps(8);
        // The bomb is at x = 0 and the fighter at positive x, so a positive difference means away
        // from the bomb. The turned cases expect the same sign, which a push along the fighter's
        // own heading would not give.
        float moved = fighter.Node.Position.X - before.X;

        if (!hit)
        {
            Assert.True(fighter.isControlable);
            Assert.True(MathF.Abs(moved) < 0.02f, $"untouched, moved {moved}");
            return;
        }
        Assert.False(fighter.isControlable);
        Assert.True(moved > 0.1f, $"thrown away from the bomb: moved {moved} along +x");
        // 0.2 s, eight steps and 2.5 s stay just under the 3 s knock-out; the next half second
        // passes it.
        field.Seconds(2.5f);
        Assert.False(fighter.isControlable);
        field.Seconds(0.5f);
        Assert.True(fighter.isControlable);
    }

    [Fact]
    public void SpentBomb_IsFiredAgainByItsCanon_InsteadOfANewOne()
    {
        using var field = HazardField.Start();
        field.Play();
        var canon = field.Canon(new Vector3(0f, 0.5f, -6f));
        field.Seconds(7.5f);
        // Shots come at about 0 and 7 s, so two have been fired by now. Inactive bombs are counted
        // too, otherwise a spent bomb lying beside a new one would go unnoticed.
        var bombs = field.Run.Game.trash!.Object.GetComponentsInChildren<BombTrap>(includeInactive: true);
        Assert.Single(bombs);
        Assert.True(bombs[0].Object.ActiveSelf, "the spent bomb flies again");
    }
}
