/*
 * Plays out the ways a fighter can die and come back: a fall out of the world, a hit with no
 * killer, the rescue offer and a deathmatch respawn. Each test builds its own TestMatch, arranges
 * it, calls PlayVulnerable, then causes the death by placing a fighter below the map, by Die or by
 * Meet. Host time is then advanced so the game can react before the result is read from the
 * fighter, its ragdoll, the sounds, the statistics and the match state. Arranging comes before
 * PlayVulnerable wherever a weapon or a respawn point is needed.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Fighters;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because the game is reached through statics such as ZPBehaviour.PLAYER.
/// </summary>
[Collection("Game")]
public sealed class DeathTests
{
    [Theory]
    [InlineData(1, ArenaBrawl.Game.States.Playing)]   // another bot is left: the match goes on
    [InlineData(2, ArenaBrawl.Game.States.Win)]       // the last bot: the player wins
    public void BotFallingOutOfTheWorld_DiesOnceWithNoKiller_StopsFalling_AndCountsForTheEnd(int faller, ArenaBrawl.Game.States after)
    {
        using var field = TestMatch.Combat(bots: 2);
        field.PlayVulnerable();
        // Fighter 0 is the player, so the bots are 1 and 2. Killing bot 1 first leaves bot 2 as
        // the last one, whose fall must then end the match.
        if (faller == 2) field.Fighters[1].Die(field.Fighters[1].Node.Position, null);
        var bot = field.Fighters[faller];
        bot.Node.Position = new Vector3(5f, -9f, 0f);

        field.Host.AdvanceSeconds(1f);
        Assert.False(bot.isAlive);
        var stopped = bot.Node.Position;
        field.Host.AdvanceSeconds(1f);

        // A second more of simulated time must not move the body, so the fall ends with the death
        // and does not go on below the map.
        Assert.Equal(stopped, bot.Node.Position);
        // The fall starts at -9 and must stop just past -10; the 0.6 of slack covers the distance
        // a falling body travels within a step.
        Assert.InRange(stopped.Y, -10.6f, -10f);
        // A kinematic chest means the ragdoll was not released, unlike a death inside the world,
        // where the bones are left to physics.
        Assert.True(bot.ragdoll!.Object.FindRecursive("mixamorig:Spine2")!.GetComponent<Body>()!.IsKinematic);
        // With faller 2 the earlier death of bot 1 has already played one sound, so 2 in total
        // still means one for the fall.
        Assert.Equal(faller == 2 ? 2 : 1, field.Sounds("Death"));
        Assert.All(field.Fighters, f => Assert.Equal(0f, f.infos.score));
        Assert.Equal(after, field.Game.state);
        if (after == ArenaBrawl.Game.States.Win) Assert.True(field.Game.menuWin.IsNext);
    }

    [Fact]
    public void HitWithNoWeapon_InsideTheWorld_KillsOnceAsARagdollPushedStraightUp_AndNobodyScores()
    {
        using var field = TestMatch.Combat(bots: 2);
        field.PlayVulnerable();
        var bot = field.Fighters[1];

        for (int i = 0; i < 3; i++)
        {
            // Only the first call may count. The step between calls gives the game a chance to
            // react to each one, and the single sound below shows that the repeats did nothing.
            bot.Die(bot.Node.Position, null);               // a shot whose shooter holds no weapon, again and again
            field.Steps(1);
        }

        Assert.False(bot.isAlive);
        Assert.Equal(1, field.Sounds("Death"));
        var chest = bot.ragdoll!.Object.FindRecursive("mixamorig:Spine2")!.GetComponent<Body>()!;
        Assert.False(chest.IsKinematic);
        Assert.True(chest.Velocity.Y > 0.5f, $"pushed up: {chest.Velocity}");
        Assert.All(field.Fighters, f => Assert.Equal(0, f.killCounter));
        Assert.Equal(ArenaBrawl.Game.States.Playing, field.Game.state);
    }

    [Fact]
    public void PlayerFallingOutOfTheWorld_GetsTheRescueOffer_RefusedItLosesAndTheFallCountsAsADeath()
    {
        using var field = TestMatch.Combat(bots: 1, ads: true);
        field.PlayVulnerable();
        var player = field.Player;
        player.Node.Position = new Vector3(5f, -9f, 0f);

        field.Host.AdvanceSeconds(2f);
        // With ads on, the death is held back: the offer shows and time scale 0 freezes the match
        // until Hide answers it.
        Assert.True(field.Rescue.Object.ActiveSelf);
        Assert.Equal(0f, field.World.Time.TimeScale);
        // False refuses the offer, which restarts time and lets the death take its full effect.
        field.Rescue.Hide(false);
        field.Host.AdvanceSeconds(0.5f);

        Assert.False(player.isAlive);
        Assert.Equal(1f, field.World.Time.TimeScale);
        Assert.Equal(1, field.Sounds("Death"));
        Assert.Equal(ArenaBrawl.Game.States.Win, field.Game.state);
        // Both endings use the Win state, so IsNext is what tells a loss (false) from a victory
        // (true).
        Assert.False(field.Game.menuWin.IsNext);
        Assert.Equal(1, field.Data.GetStats("DEATHS", ""));
    }

    [Fact]
    public void PlayerKilled_WithAdsOff_IsAPlainLossWithoutTheRescueOffer()
    {
        using var field = TestMatch.Combat(bots: 1);
        field.PlayVulnerable();
        var player = field.Player;

        // No time is advanced after this call, so the loss must be complete when Die returns.
        player.Die(player.Node.Position, null);

        Assert.False(player.isAlive);
        Assert.False(field.Rescue.Object.ActiveSelf);
        Assert.Equal(1f, field.World.Time.TimeScale);
        Assert.Equal(ArenaBrawl.Game.States.Win, field.Game.state);
    }

    [Fact]
    public void PlayerFallingOutOfTheWorld_SavedByTheRescue_IsBackAtItsStartPoint_Stopped()
    {
        using var field = TestMatch.Combat(bots: 1, ads: true);
        field.PlayVulnerable();
        var player = field.Player;
        var start = new Vector3(-2f, 0f, 1f);
        player.startPoint = field.World.CreateObject("Start", field.Map.Object).Node;
        // The start point lies well away from the place of the fall, so a fighter merely lifted
        // back up at x = 5 would fail the distance check.
        player.startPoint.Position = start;
        player.Node.Position = new Vector3(5f, -9f, 0f);
        field.Host.AdvanceSeconds(2f);

        field.Rescue.Hide(true);
        field.Host.AdvanceSeconds(0.1f);

        Assert.True(player.isAlive);
        Assert.True(Vector3.Distance(start, player.Node.Position) < 0.3f, $"at {player.Node.Position}, start {start}");
        // A rescued player comes back protected, with more than 2.5 s still left after the 0.1 s
        // that has run.
        Assert.True(player.timerInvicibility > 2.5f);
        Assert.Equal(ArenaBrawl.Game.States.Playing, field.Game.state);
        Assert.Equal(0, field.Data.GetStats("DEATHS", ""));
    }

    [Fact]
    public void DeathMatch_ABotKilledComesBackAfterThreeSeconds_AtARespawnPoint_ArmedFromAnInactiveCopyUnderTrash()
    {
        using var field = TestMatch.Combat(bots: 1, mode: ArenaBrawl.Game.GameMode.DEATHMATCH);
        var (player, bot) = (field.Player, field.Fighters[1]);
        var points = field.World.CreateObject("RespawnPositions", field.Map.Object);
        var point = field.World.CreateObject("Point", points);
        point.Node.Position = new Vector3(-4f, 0f, 3f);
        // A turn of -90 degrees about Y takes forward from +z to -x, which the Forward.X check of
        // -1 below relies on.
        point.Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        field.Map.respawnPositions = points.Node;
        // The respawned bot must carry this crossbow, a different type from the player's axe, so
        // the two cannot be confused.
        field.Map.weapon = field.Template(Weapon.WeaponType.CrossBow);
        field.Equip(player, Weapon.WeaponType.Axe);
        field.PlayVulnerable();

        field.Meet(player, bot);
        Assert.False(bot.isAlive);
        // 2.9 s and then 0.2 s more put the respawn between 2.9 and 3.1 s after the kill.
        field.Host.AdvanceSeconds(2.9f);
        Assert.False(bot.isAlive);
        field.Host.AdvanceSeconds(0.2f);

        Assert.True(bot.isAlive);
        Assert.InRange(bot.timerInvicibility, 2.8f, 3f);
        // Height is set to 0 before comparing, so only the place on the ground has to match
        // exactly.
        Assert.Equal(new Vector3(-4f, 0f, 3f), bot.Node.Position with { Y = 0f });
        Assert.Equal(-1f, bot.Node.Forward.X, 3);
        Assert.Equal(Weapon.WeaponType.CrossBow, bot.GetWeapon()!.weaponType);
        Assert.True(bot.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.True(bot.ragdoll!.Object.FindRecursive("mixamorig:Spine2")!.GetComponent<Body>()!.IsKinematic);
        Assert.True(bot.indicatorTarget!.Enabled);
        // The bones need frames to follow the fighter to its new place, so the chest is read only
        // after two of them.
        field.Host.StepFrames(2);
        var chest = bot.ragdoll.Object.FindRecursive("mixamorig:Spine2")!.Node.Position;
        Assert.True(Vector2.Distance(new Vector2(chest.X, chest.Z), new Vector2(-4f, 3f)) < 0.15f, $"the body stands where it respawned: {chest}");
        // Single also fails if a second crossbow copy is left under trash.
        var copy = field.Game.trash!.Children.Single(c => c.Object.Name.StartsWith("CrossBow", StringComparison.Ordinal)).Object;
        Assert.False(copy.ActiveSelf);
        Assert.Equal(ArenaBrawl.Game.States.Playing, field.Game.state);
    }

    [Fact]
    public void DeathMatch_ThePlayerKilled_GetsTheRespawnScreen_AndRespawnsControllable()
    {
        using var field = TestMatch.Combat(bots: 1, mode: ArenaBrawl.Game.GameMode.DEATHMATCH);
        var (player, bot) = (field.Player, field.Fighters[1]);
        field.Equip(bot, Weapon.WeaponType.Axe);
        field.PlayVulnerable();

        field.Meet(bot, player);
        Assert.False(player.isAlive);
        Assert.Equal(1f, field.World.Time.TimeScale);
        Assert.True(field.Game.menuGame.menuRespawn!.Object.ActiveSelf);
        // Longer than the 3 s after which a bot returns, so an automatic respawn of the player
        // would show up here.
        field.Host.AdvanceSeconds(4f);
        Assert.False(player.isAlive);                        // only the screen brings the player back

        player.Respawn();
        Assert.True(player.isAlive);
        Assert.True(player.isControlable);
        Assert.Equal(ArenaBrawl.Game.States.Playing, field.Game.state);
    }
}
