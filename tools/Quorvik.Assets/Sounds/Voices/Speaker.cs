namespace Quorvik.Assets.Sounds.Voices;

/// <summary>
/// A character's voice: an espeak-ng voice with its rate (words per minute) and pitch (0-99),
/// and the sox effects that turn the plain synthetic speech into that character.
/// </summary>
public sealed record Speaker(string Voice, int Rate, int Pitch, params string[] Effects)
{
    /// <summary>The skeleton hero: a bright, slightly nasal young voice.</summary>
    public static readonly Speaker Hero = new("en-us+m3", 165, 62, "pitch", "150", "overdrive", "4");

    /// <summary>The wrestler: deep, shouted, with a stadium behind him.</summary>
    public static readonly Speaker Wrestler = new("en-us+m7", 150, 25, "pitch", "-350", "overdrive", "12", "bass", "+5", "pad", "0", "0.5", "reverb", "40");

    /// <summary>The arena announcer: slow, deep, booming.</summary>
    public static readonly Speaker Announcer = new("en-us+m1", 125, 30, "pitch", "-300", "bass", "+6", "overdrive", "6", "pad", "0", "0.8", "reverb", "60");

    /// <summary>The rapper: laid back, a little compressed and crunchy.</summary>
    public static readonly Speaker Rapper = new("en-us+m2", 170, 40, "pitch", "-100", "overdrive", "10", "bass", "+4");

    /// <summary>A shrill kid.</summary>
    public static readonly Speaker Kid = new("en-us+f4", 190, 90, "pitch", "300", "overdrive", "6");

    /// <summary>The unicycle frog: croaking.</summary>
    public static readonly Speaker Frog = new("en-us+croak", 175, 35, "pitch", "-150", "overdrive", "14", "tremolo", "28", "40");

    /// <summary>The blue hedgehog parody: fast and high.</summary>
    public static readonly Speaker Speedy = new("en-us+m4", 240, 85, "pitch", "400", "flanger");

    /// <summary>The triangle boss: an inhuman whisper of a voice.</summary>
    public static readonly Speaker Triangle = new("en-us+Demonic", 130, 20, "pitch", "-200", "chorus", "0.6", "0.9", "50", "0.4", "0.25", "2", "-t", "pad", "0", "0.8", "reverb", "70");
}
