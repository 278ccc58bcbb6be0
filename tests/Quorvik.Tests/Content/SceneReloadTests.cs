using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using Quorvik.Engine.Content;
using Quorvik.Engine.Core;
using Quorvik.Engine.Platform.Headless;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Content;

/// <summary>
/// A scene built again (a retry, a restart) is built from what its file read the first time: it must come
/// out as a first build does, whatever the last build's objects did to what they were given.
/// </summary>
public sealed class SceneReloadTests
{
    public static TheoryData<int> AllScenes() => [.. Enumerable.Range(0, Scenes.Count)];

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void A_scene_built_again_after_its_objects_changed_their_lists_is_its_first_build(int index)
    {
        var fresh = Source(out var freshHost);
        var expected = Snapshot(fresh.Build(freshHost, index));

        var again = Source(out var host);
        var first = again.Build(host, index);
        Assert.Equal(expected, Snapshot(first));
        Scramble(first);
        Assert.Equal(expected, Snapshot(again.Build(host, index)));
    }

    [Fact]
    public void A_scene_file_changed_between_loads_is_read_again()
    {
        using var content = new TempContent();
        content.Scene(2, """{ "name": "one", "objects": [ { "name": "Aaa" } ] }""");
        var game = TestGame.FromContent(content.Root, 2);

        // The same length, written within the same moment: only the text tells the two apart.
        content.Scene(2, """{ "name": "one", "objects": [ { "name": "Bbb" } ] }""");
        game.Start(2);
        Assert.NotNull(game.Scene.Find("Bbb"));

        content.Scene(2, """{ "name": "one", "objects": [ { "name": "Bbb", "components": [ { "type": "Nope" } ] } ] }""");
        Assert.False(game.Host.Scenes.LoadNow(2));
        Assert.Contains("unknown component \"Nope\"", game.Host.Scenes.LastRefusal?.Message);

        content.Scene(2, """{ "name": "one", "objects": [ { "name": "Ccc" } ] }""");
        game.Start(2);
        Assert.NotNull(game.Scene.Find("Ccc"));
        Assert.Empty(game.Faults);
    }

    private static SceneFileSource Source(out GameHost host)
    {
        host = TestGame.FromContent(Repo.Content, start: null).Host;
        return new SceneFileSource(host, new AssetStore(Repo.Content, new HeadlessPlatform().Assets), Scenes.Count);
    }

    /// <summary>Every list a component was given from the file, emptied out, as a component writing into its own list would.</summary>
    private static void Scramble(Scene scene)
    {
        foreach (var c in scene.Objects.SelectMany(o => o.Components))
            foreach (var member in SceneMembers(c.GetType()))
                if (Read(member, c) is Array { Length: > 0 } array) Array.Clear(array);
    }

    /// <summary>The objects in build order with their place and every member a scene file can set on their components.</summary>
    private static string Snapshot(Scene scene)
    {
        var text = new StringBuilder(scene.Name).AppendLine();
        foreach (var o in scene.Objects)
        {
            var t = o.Transform;
            text.AppendLine(CultureInfo.InvariantCulture,
                $"{o.Name} in {o.Parent?.Name} tag {o.Tag} active {o.ActiveSelf} at {t.LocalPosition} {t.LocalRotation} {t.LocalScale}");
            foreach (var c in o.Components)
            {
                text.Append(CultureInfo.InvariantCulture, $"  {c.RegisteredName} {c.Enabled}:");
                foreach (var member in SceneMembers(c.GetType()))
                    text.Append(CultureInfo.InvariantCulture, $" {member.Name}={Show(Read(member, c))}");
                text.AppendLine();
            }
        }
        return text.ToString();
    }

    private static IEnumerable<MemberInfo> SceneMembers(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.IsInitOnly).Cast<MemberInfo>()
            .Concat(type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.IsDefined(typeof(SceneFieldAttribute), true)))
            .OrderBy(m => m.Name, StringComparer.Ordinal);

    private static object? Read(MemberInfo member, Component c) =>
        member is FieldInfo f ? f.GetValue(c) : ((PropertyInfo)member).GetValue(c);

    private static string Show(object? value) => value switch
    {
        null => "null",
        string s => $"\"{s}\"",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        IEnumerable items => "[" + string.Join(", ", items.Cast<object?>().Select(Show)) + "]",
        _ => value.ToString() ?? "",
    };
}
