/*
 * Checks the lookups that the game's content rests on: numbered arena series, templates by name,
 * weapons by animation clip and children by name, along with small helpers for JSON, shuffling and
 * time text. Resources that the catalogue has to find are registered in the hook that runs before
 * boot. Tests of failed lookups expect an empty or null answer, and some of them also look for an
 * error in the run's log.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Progress;

[Collection("Game")]
public sealed class CatalogueTests
{
    [Fact]
    public void ArenaSeries_StopsAtTheFirstMissingNumber()
    {
        using var run = TestMatch.Boot(regularArenas: 0, before: w =>
        {
            // Number 2 is left out on purpose: the series ends at the gap, so Map3 is not counted
            // and the result is 2.
            foreach (int i in new[] { 0, 1, 3 }) w.Resources.Register("Maps/Map" + i, TestMatch.TestArena(w, "Map" + i, 1));
        });

        Assert.Equal(2, run.Game.resourcesManager.MapCount(false));
        Assert.Equal(6, run.Game.resourcesManager.MapCount(true));
        Assert.Equal(2, AResourcesManager.LoadIterator<SceneObject>("Maps/Map").Length);
        // A series whose first number is missing is empty. Starting at 1 finds only Map1, because
        // 2 is missing.
        Assert.Empty(AResourcesManager.LoadIterator<SceneObject>("Maps/Map", 5));
        Assert.Single(AResourcesManager.LoadIterator<Map>("Maps/Map", 1));
    }

    [Fact]
    public void GetTemplate_FirstEqualNameWinsAndAMissOrUnknownWeaponAnswersNone()
    {
        using var run = TestMatch.Boot();
        var catalogue = run.Game.resourcesManager;
        var first = run.World.CreateTemplate("Blood1");
        catalogue.templates =
        [
            new Dictionary { name = "Blood", template = first },
            new Dictionary { name = "Blood", template = run.World.CreateTemplate("Blood2") },
        ];
        var loose = run.World.CreateObject("Loose").AddComponent<Weapon>();
        loose.animationClip = new AnimationClip("RunLoose", 1f);

        Assert.Same(first, catalogue.GetTemplate(ResourcesManager.BLOOD_TEMPLATE));
        // Names are compared with regard to case, so "blood" does not match "Blood".
        Assert.Null(catalogue.GetTemplate("blood"));
        Assert.Null(catalogue.GetWeapon(loose));
        // One error comes from the misspelt template and one from the unknown weapon; the
        // successful lookup logs none.
        Assert.Equal(2, run.Lines.Count(l => l.Level == LogLevel.Error && l.Message.StartsWith("[Catalogue]")));
    }

    [Fact]
    public void GetWeapon_FindsTheHeldTemplateBySharedClip()
    {
        // This one clip object is shared by the Katana template and the weapon lying in the world,
        // and it is the only link between the two.
        var clip = new AnimationClip("RunSwords", 1f);
        Weapon? held = null;
        using var run = TestMatch.Boot(before: w =>
        {
            foreach (var (name, c) in new[] { ("Axe", new AnimationClip("RunAxe", 1f)), ("Katana", clip) })
            {
                var template = w.CreateTemplate(name);
                var weapon = template.AddComponent<Weapon>();
                weapon.animationClip = c;
                if (c == clip) held = weapon;
                w.Resources.Register("Weapons/" + name, template);
            }
        });
        var lying = run.World.CreateObject("Lying").AddComponent<Weapon>();
        lying.animationClip = clip;

        Assert.Same(held, run.Game.resourcesManager.GetWeapon(lying));
    }

    [Fact]
    public void ChildSearch_TakesTheFirstBranchThatHoldsAMatch()
    {
        using var run = TestMatch.Boot();
        var root = run.World.CreateObject("Rig");
        // Lies three levels down, yet wins over the direct child of the same name, because the
        // search finishes the Hips branch before it goes on to the next child.
        var deep = root.AddChild("Hips").AddChild("Spine").AddChild("mixamorig:Head");
        root.AddChild("mixamorig:Head");

        Assert.Same(deep, root.GetChildObjectByNameRec("mixamorig:Head"));
        Assert.Null(root.GetChildObjectByNameRec("CamPos"));
        // A miss logs an error by default, besides answering null.
        Assert.Contains(run.Lines, l => l.Level == LogLevel.Error && l.Message == "Rig do not have object CamPos");
        Assert.Null(root.GetChildObjectByNameRec("Missing", assert: false));
    }

    [Fact]
    public void AddChildObject_KeepsTheNewChildAtTheWorldOrigin()
    {
        using var run = TestMatch.Boot();
        var parent = run.World.CreateObject("Parent");
        // The parent is moved and doubled in size so that a child with plain local values would
        // fail. To sit at the world origin at size 1, it needs the local position (-1.5, -0.5, 1)
        // and the local scale 0.5.
        parent.Node.Position = new System.Numerics.Vector3(3, 1, -2);
        parent.Node.LocalScale = new System.Numerics.Vector3(2, 2, 2);

        var child = parent.AddChildObject("Trash");

        Assert.Same(parent, child.Parent);
        Assert.True(System.Numerics.Vector3.Distance(System.Numerics.Vector3.Zero, child.Node.Position) < 1e-5f);
        Assert.True(System.Numerics.Vector3.Distance(System.Numerics.Vector3.One, child.Node.LossyScale) < 1e-5f);
    }

    [Fact]
    public void JsonArrays_AndShuffles_BehaveAtTheirEdges()
    {
        using var run = TestMatch.Boot();
        int[] numbers = [1, 2, 3, 4, 5, 6, 7, 8];

        Assert.Equal("[]", JsonUtilityArray.ToJson(Array.Empty<int>()));
        Assert.Empty(JsonUtilityArray.FromJson<int>("[]"));
        Assert.Equal(numbers, JsonUtilityArray.FromJson<int>(JsonUtilityArray.ToJson(numbers)));
        // Malformed text gives an empty array, not an exception.
        Assert.Empty(JsonUtilityArray.FromJson<int>("{oops"));

        // Random answers a new sequence and leaves its source in order. Sorting the result shows
        // that no number was lost or doubled.
        var shuffled = numbers.Random();
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], numbers);
        Assert.Equal(numbers, shuffled.Order());
        // 125.9 s are 2 minutes and 5.9 seconds; the fraction is dropped, not rounded up to 06.
        Assert.Equal("02:05", 125.9f.ToStringTime());
    }
}
