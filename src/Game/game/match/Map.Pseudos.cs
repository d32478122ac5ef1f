namespace ArenaBrawl;

public sealed partial class Map
{
    /// <summary>The bots' nicknames: first names, surnames, joke handles and names with digits.</summary>
    public static readonly string[] PSEUDOS =
    {
        "Bolt", "Nacho", "Pickles", "Grizzly", "Vortex", "Muffin", "Jasper", "Tofu",
        "Blaze", "Noodle", "Harper", "Quincy", "Falcon", "Waffles", "Mika", "Dumpling",
        "Rocco", "Zigzag", "Biscuit", "Ember", "Nova", "Pretzel", "Lenny", "Thunder",
        "Kiwi", "Marlow", "Crumble", "Viper", "Baxter", "Gumdrop", "Ozzy", "Sprout",
        "Frost", "Meatball", "Juniper", "Rascal", "Tango", "Bubbles", "Fergus", "Cobalt",
        "Toast", "Wombat", "Rufus", "Jellybean", "Hex", "Pudding", "Dexter", "Comet",
        "Brisket", "Lola", "Gizmo", "Sergeant", "Peanut", "Raven", "Dudley", "Mango",
        "Turbo", "Whiskers", "Nyx", "Cheddar", "Bramble", "Ziggy", "Hambone", "Echo",
        "Pippin", "Goblin", "Sasha", "Boomer", "Cupcake", "Orion", "Gravy", "Benny",
        "Shadow", "Flapjack", "Moose", "Zelda", "Popcorn", "Igor", "Tornado", "Clementine",
        "Bjorn", "Sushi", "Walrus", "Maple", "Chunk", "Ripley", "Dorito", "Hugo",
        "Pebble", "Kraken", "Bongo", "Mabel", "Saucy", "Titan", "Fudge", "Archie",
        "xXNinjaXx", "Potato42", "Bob1987", "Lucky7", "Kev_99", "ProNoob", "Sir Loin", "Dr Wobble",
        "Captain Crunch", "Mr Fluffy", "Tiny Tim", "Big Earl", "Lord Bacon", "Lil Rex", "SnackAttack", "Zed2000",
        "Nana77", "Greg", "Dave", "McNugget", "Kowalski", "Smith", "Jenkins", "Noob4Life",
    };
}
