/*
 * Takes a bonus through the menu by its button and plays two matches in a row with it, calling
 * InEffect once in each. The second match starts by setting the state, with no new offer, so what
 * it shows comes from the store alone. InEffect is not a passive check: several of its cases
 * advance time, move bots or kill one, so it has to be called when a match has just begun.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Tests.Game.Ads;
using Bonus = ArenaBrawl.BonusManager.Bonus;
using States = ArenaBrawl.Game.States;

namespace ArenaBrawl.Tests.Game.PreMatchBonuses;

/// <summary>
/// Each bonus end to end on a shipped arena with the house ads: the offer drawn, the rewarded ad
/// watched, the match played with the bonus in effect, and the same bonus carried over into the
/// next match without an offer.
/// </summary>
[Collection("Game")]
public sealed class BonusMatchRunTests
{
    [Theory]
    [InlineData(Bonus.Armor)]
    [InlineData(Bonus.Speed)]
    [InlineData(Bonus.Giant)]
    [InlineData(Bonus.Weapon)]
    [InlineData(Bonus.Minis)]
    [InlineData(Bonus.BigWeapon)]
    [InlineData(Bonus.StealWeapon)]
    public void Bonus_BoughtWithARewardedAd_PlaysThisMatchAndTheNext(Bonus kind)
    {
        using var run = AdsRun.Start(regularArenas: 0, eventArenas: 0).Offering();
        var panel = run.Panel();
        run.Map.excludedBonus.Clear();
        // Two entries with a chance are just enough for two offers that must differ, so the wanted
        // kind is sure to be among them; the partner is Armor, or Speed when Armor itself is
        // wanted. Clearing the arena's exclusions first keeps the kind from being ruled out.
        panel.OnlyOffer(kind, kind == Bonus.Armor ? Bonus.Speed : Bonus.Armor);
        panel.Reset();
        panel.Activate();
        Assert.Contains(kind, panel.Offered());

        run.Click("bBonus" + kind);
        run.Frames(1);
        Assert.True(run.Ads().IsInterstitialOrRewardedVisible());
        run.Host.StepSeconds(5.1f);
        run.Click("bAdClose");
        run.Frames(1);
        Assert.True(run.Store().GetBonus(kind));
        run.Host.StepSeconds(1.6f);
        run.Click("bPlay");
        run.Frames(2);
        Assert.Equal(States.Playing, run.Game.state);
        InEffect(run, kind);

        // The store keeps the bonus through the first match even when its effect was used up: in
        // the Armor case armorBonus is false by now, and the armour must be back in the second
        // match.
        run.Game.state = States.Home;
        run.Frames(1);
        Assert.False(panel.Object.ActiveSelf);
        Assert.True(run.Store().GetBonus(kind));
        run.Game.state = States.Playing;
        run.Frames(2);
        InEffect(run, kind);
    }

    private static void InEffect(TestMatch run, Bonus kind)
    {
        var player = ZPBehaviour.PLAYER!.character!;
        var bonus = player.bonusBehaviour!;
        var bots = run.Game.map!.GetCharacters().Where(c => !c.IsPlayer()).ToList();
        var supply = run.Game.weaponsGeneration!;
        switch (kind)
        {
            case Bonus.Armor:
                Assert.True(bonus.armor!.ActiveInHierarchy);
                // A scripted bot with an axe walks into the player once its start invincibility is over.
                run.Host.StepSeconds(1.6f);
                var striker = bots[0];
                striker.SetWeapon(supply.GetWeaponById(0)!);
                run.Frames(1);
                // At most four tries, ending at the first blow the armour takes, because another
                // blow could kill the player, who must still be alive below.
                for (int i = 0; i < 4 && bonus.armorBonus; i++)
                {
                    // The blade onto the player's body, wherever the striker's hand holds it.
                    var blade = striker.GetWeapon()!.Object.GetComponentInChildren<Collider>()!.Bounds.Center;
                    var body = player.GetComponent<Collider>()!.Bounds.Center;
                    striker.Node.Position += body - blade;
                    run.Host.AdvanceSteps(2);
                }
                Assert.False(bonus.armorBonus);
                Assert.True(player.isAlive);
                break;
            case Bonus.Speed:
                Assert.All(bonus.rollers, r => Assert.True(r.ActiveInHierarchy));
                Assert.Equal(2.5f, player.GetBaseSpeed(), 3);
                Assert.All(bots, b => Assert.Equal(1.75f, b.GetBaseSpeed(), 3));
                break;
            case Bonus.Giant:
                // The giant starts at 0.75 and loses 0.02 a second, so the lower bound of 0.7
                // allows for 2.5 seconds of play.
                Assert.InRange(player.Node.LocalScale.X, 0.7f, 0.75f);
                Assert.Equal(2.5f, player.GetBaseSpeed(), 3);
                break;
            case Bonus.Weapon:
                Assert.True(bonus.weaponBonus);
                Assert.NotNull(player.GetWeapon());
                break;
            case Bonus.Minis:
                var minis = run.Minis();
                Assert.Equal(3, minis.Count);
                run.Host.StepSeconds(1f);
                Assert.All(minis, m => Assert.True(Vector3.Distance(m.Node.Position, player.Node.Position) < 1f));
                // A bot running into the player meets the minis round it and they cling to it.
                var victim = bots[0];
                // With IAPlayer off the bot does not steer itself away; it is put back 0.3 beside
                // the player before each step, for up to 60 steps, until a mini grabs something.
                victim.GetComponent<IAPlayer>()!.Enabled = false;
                for (int i = 0; i < 60 && minis.All(m => m.grabbing is null); i++)
                {
                    victim.Node.Position = player.Node.Position + new Vector3(0.3f, 0f, 0f);
                    run.Host.AdvanceSteps(1);
                }
                Assert.Contains(minis, m => m.grabbing is not null && m.target == victim);
                break;
            case Bonus.BigWeapon:
                player.SetWeapon(supply.GetWeaponById(0)!);
                // The template gives the normal size to compare with: a child scale of 1 there
                // must be 1.5 in the player's hand.
                var template = run.World.Resources.Load<SceneObject>(WeaponContent.HeldFolder + "/" + WeaponKinds.All[0].Name)!;
                Assert.Equal(template.Node.GetChild(0).LocalScale.X * 1.5f, player.GetWeapon()!.Node.GetChild(0).LocalScale.X, 3);
                break;
            case Bonus.StealWeapon:
                player.SetWeapon(supply.GetWeaponById(0)!);
                var victimBot = bots.First(b => b.isAlive);
                // The bot gets another weapon id than the player, 4 against 0, so that a theft
                // shows as a change of type. That type is noted before Die, while the bot still
                // holds the weapon.
                victimBot.SetWeapon(supply.GetWeaponById(4)!);
                run.Frames(1);
                var stolen = victimBot.GetWeapon()!.weaponType;
                victimBot.Die(victimBot.Node.Position, player.GetWeapon());
                // The stolen weapon flies into the player's hands.
                run.Host.StepSeconds(1.5f);
                Assert.Equal(stolen, player.GetWeapon()!.weaponType);
                break;
        }
    }
}
