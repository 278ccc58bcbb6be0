using Quorvik.Engine.Core;

namespace Quorvik.Game.Core;

/// <summary>Finds the hero, "Spooky player", as most components do: by name.</summary>
public static class Hero
{
    public const string Name = "Spooky player";

    public static Player Of(Scene scene) => Controls.Required<Player>(scene, Name);

    public static SceneObject Object(Scene scene) => Controls.RequiredObject(scene, Name);
}
