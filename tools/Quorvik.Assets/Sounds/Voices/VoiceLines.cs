namespace Quorvik.Assets.Sounds.Voices;

/// <summary>The spoken lines: shouts of the hero, the bosses and the announcer.</summary>
public static class VoiceLines
{
    private const string Use = "voice lines";

    /// <summary>Each line's clip, its words (the game's subtitle for it) and who says it.</summary>
    public static readonly (string Name, string Text, Speaker Speaker)[] Lines =
    [
        ("watchout", "Watch out!", Speaker.Wrestler),
        ("mom", "Mom! Get the camera!", Speaker.Kid),
        ("oh", "Oh!", Speaker.Hero),
        ("preparetogetrekt", "Prepare to get rekt!", Speaker.Announcer),
        ("myhope", "You are my only hope.", Speaker.Hero),
        ("xxxarentu", "Surprised, aren't you?", Speaker.Wrestler),
        ("iwantrevenge", "I want revenge!", Speaker.Wrestler),
        ("prepareto", "Prepare to get zwiped!", Speaker.Wrestler),
        ("turndown", "Turn down for what!", Speaker.Rapper),
        ("awaw", "Aw yeah!", Speaker.Hero),
        ("ohoh", "Oh ho ho!", Speaker.Announcer),
        ("finishhim", "Finish him!", Speaker.Announcer),
        ("dealwithit", "Deal with it.", Speaker.Triangle),
        ("gottagofast", "Gotta go fast!", Speaker.Speedy),
        ("imgonnatakethisweed", "I'm gonna take this weed.", Speaker.Rapper),
        ("oshitwaddup", "Oh shit, waddup!", Speaker.Frog),
        ("herecomesdatboi", "Here come dat boi!", Speaker.Frog),
        ("skrrt", "Skert skert!", Speaker.Rapper),
        ("getsniperready", "Get your sniper ready!", Speaker.Announcer),
        ("sp00ked", "Prepare to get spooked, mate.", Speaker.Hero),
    ];

    public static IEnumerable<SoundEntry> Entries =>
        Lines.Select(l => new SoundEntry(l.Name, Use, Loudness.Effect, () => Speech.Say(l.Text, l.Speaker)));
}
