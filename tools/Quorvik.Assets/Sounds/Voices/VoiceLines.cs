/*
 * Pairs each spoken line with a speaker and wraps it as a sound entry whose audio comes from a
 * deferred call to Speech.Say, so building the list synthesises nothing.
 */
namespace Quorvik.Assets.Sounds.Voices;

/// <summary>The spoken lines: shouts of the hero, the bosses and the announcer.</summary>
public static class VoiceLines
{
    private const string Use = "voice lines";

    /// <summary>
    /// An expression body, so each read builds a new list with new entries; keep the result if
    /// identity matters. The first argument is only the entry's name, and the second is what gets
    /// spoken: "sp00ked" says "Prepare to get spooked, mate."
    /// </summary>
    public static IEnumerable<SoundEntry> Entries =>
    [
        Line("watchout", "Watch out!", Speaker.Wrestler),
        Line("mom", "Mom! Get the camera!", Speaker.Kid),
        Line("oh", "Oh!", Speaker.Hero),
        Line("preparetogetrekt", "Prepare to get rekt!", Speaker.Announcer),
        Line("myhope", "You are my only hope.", Speaker.Hero),
        Line("xxxarentu", "Surprised, aren't you?", Speaker.Wrestler),
        Line("iwantrevenge", "I want revenge!", Speaker.Wrestler),
        Line("prepareto", "Prepare to get zwiped!", Speaker.Wrestler),
        Line("turndown", "Turn down for what!", Speaker.Rapper),
        Line("awaw", "Aw yeah!", Speaker.Hero),
        Line("ohoh", "Oh ho ho!", Speaker.Announcer),
        Line("finishhim", "Finish him!", Speaker.Announcer),
        Line("dealwithit", "Deal with it.", Speaker.Triangle),
        Line("gottagofast", "Gotta go fast!", Speaker.Speedy),
        Line("imgonnatakethisweed", "I'm gonna take this weed.", Speaker.Rapper),
        Line("oshitwaddup", "Oh shit, waddup!", Speaker.Frog),
        Line("herecomesdatboi", "Here come dat boi!", Speaker.Frog),
        Line("skrrt", "Skert skert!", Speaker.Rapper),
        Line("getsniperready", "Get your sniper ready!", Speaker.Announcer),
        Line("sp00ked", "Prepare to get spooked, mate.", Speaker.Hero),
    ];

    /// <summary>
    /// The lambda captures text and speaker, and espeak-ng and sox start only when it is invoked,
    /// so a missing tool shows up then and not here.
    /// </summary>
    private static SoundEntry Line(string name, string text, Speaker speaker) =>
        new(name, Use, Loudness.Effect, () => Speech.Say(text, speaker));
}
