using Quorvik.Engine.Audio;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;

namespace Quorvik.Game.Story.Completion;

/// <summary>The part-two goal items: the standard sequence, with the banner stopping at x 97.</summary>
public abstract class PartTwoCompletion : LevelCompletion
{
    public const float PartTwoStopLine = 97;

    protected override float StopLine => PartTwoStopLine;

    protected override IEnumerator<Wait> Completion() => Standard(4);
}

public sealed class doritoslevel1 : PartTwoCompletion { protected override int Level => 11; }

public sealed class Doritoslevel4 : PartTwoCompletion { protected override int Level => 14; }

public sealed class Doritoslevel5 : PartTwoCompletion { protected override int Level => 15; }

public sealed class Doritos6 : PartTwoCompletion { protected override int Level => 16; }

/// <summary>Level 18's goal: only the hero can take it.</summary>
public sealed class Doritoslevel8 : PartTwoCompletion
{
    protected override int Level => 18;
    protected override bool HeroOnly => true;
}

/// <summary>Level 19's goal: only the hero can take it.</summary>
public sealed class doritoslevel9 : PartTwoCompletion
{
    protected override int Level => 19;
    protected override bool HeroOnly => true;
}

/// <summary>The last level's goal: the two shots sound first, and the way out is the part-two menu.</summary>
public sealed class doritoslevel20 : PartTwoCompletion
{
    protected override int Level => 20;
    protected override bool HeroOnly => true;
    protected override int NextScene => Scenes.PartTwoMenu;

    protected override IEnumerator<Wait> Completion()
    {
        Controls.Required<AudioSource>(Scene, "soot2").Play();
        Controls.Required<AudioSource>(Scene, "soot3").Play();
        return Standard(4);
    }
}

/// <summary>Level 9's goal: the standard sequence with a short first wait.</summary>
public sealed class level9end : LevelCompletion
{
    protected override int Level => 9;

    protected override IEnumerator<Wait> Completion() => Standard(1);
}
