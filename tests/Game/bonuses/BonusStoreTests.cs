/*
 * Checks the bonus store on its own, on the home screen of a booted game. Bonuses are set straight
 * into the store and read back through HasBonus, which fills two ref slots, and GetBonus, which
 * answers for one kind.
 */
using Bonus = ArenaBrawl.BonusManager.Bonus;

namespace ArenaBrawl.Tests.Game.PreMatchBonuses;

[Collection("Game")]
public sealed class BonusStoreTests
{
    [Theory]
    [InlineData(new Bonus[0], false, Bonus.None, Bonus.None)]
    [InlineData(new[] { Bonus.Giant }, true, Bonus.Giant, Bonus.None)]
    [InlineData(new[] { Bonus.StealWeapon, Bonus.Armor }, true, Bonus.Armor, Bonus.StealWeapon)]
    [InlineData(new[] { Bonus.Minis, Bonus.Speed, Bonus.Weapon }, true, Bonus.Speed, Bonus.Weapon)]
    public void HasBonus_GivesTheFirstTwoHeldKindsInOrder(Bonus[] held, bool has, Bonus first, Bonus second)
    {
        using var run = TestMatch.Boot().Home();
        var store = run.Store();
        // StealWeapon is set before Armor in one case, yet Armor must come out first: the order
        // follows the kinds, not the calls.
        foreach (var kind in held) store.SetBonus(kind);
        var (a, b) = (Bonus.None, Bonus.None);

        Assert.Equal(has, store.HasBonus(ref a, ref b));
        Assert.Equal((first, second), (a, b));
    }

    [Fact]
    public void NoneAndOutOfRangeValues_HoldNothing_AndResetClearsEveryKind()
    {
        using var run = TestMatch.Boot().Home();
        var store = run.Store();
        store.SetBonus(Bonus.None);
        store.SetBonus(Bonus.Count);
        store.SetBonus((Bonus)(-3));
        var (a, b) = (Bonus.None, Bonus.None);
        Assert.False(store.HasBonus(ref a, ref b));

        // The loop stops short of Count, while the check after the reset also asks about None and
        // Count.
        for (var kind = Bonus.Armor; kind < Bonus.Count; kind++) store.SetBonus(kind);
        store.ResetBonuses();

        Assert.All(Enum.GetValues<Bonus>(), kind => Assert.False(store.GetBonus(kind)));
    }
}
