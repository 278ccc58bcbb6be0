using Quorvik.Engine.Core;

namespace Quorvik.Game.Core;

/// <summary>
/// A scene that will not load (missing from this copy, or broken) must not strand the player on a black
/// fade or a loading picture: the game goes back to the menu of the part being played, at normal speed,
/// and says in a short note what did not load. The full reason is in the log. An index past the scene
/// table is no lost file: the game has no such scene (level 20's "Skip level" asks for the one after
/// the last), so the scene that asked keeps running, as its log line says, with the note.
/// </summary>
public static class RefusedLoads
{
    public static void Install(GameHost host) => host.Scenes.Refused += refusal => Return(host, refusal);

    private static void Return(GameHost host, SceneRefusal refusal)
    {
        // At start-up nothing runs yet: the command line reports the refusal and stops.
        if (refusal.StayedIn < 0) return;
        host.Note.Show(NoteFor(refusal));
        if (refusal.Reason == SceneRefusalReason.NoSuchScene) return;
        var menu = Scenes.MenuOf(refusal.StayedIn);
        // The menu itself would not load: there is nowhere better to go, so the player stays and reads the note.
        if (refusal.Scene == menu) return;
        host.Time.Speed = 1;
        host.Scenes.Load(menu);
    }

    public static string NoteFor(SceneRefusal refusal)
    {
        var what = Scenes.LevelOf(refusal.Scene) is { } level ? $"Level {level}" : $"Scene {refusal.Scene}";
        return refusal.Reason switch
        {
            SceneRefusalReason.Missing => $"{what} is missing from this copy of the game",
            SceneRefusalReason.Broken => $"{what} could not be loaded (the log says why)",
            _ => $"There is no scene {refusal.Scene}",
        };
    }
}
