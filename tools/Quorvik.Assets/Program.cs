using Quorvik.Assets;
using Quorvik.Assets.Sounds;
using Quorvik.Assets.Sprites;

// The asset tool: every picture and sound of the game is made here, so the committed files under
// content/ can always be regenerated and checked.
var contentDir = ContentPaths.Find();
return args switch
{
    ["generate"] => SpriteTool.Generate(contentDir) | SoundTool.Generate(contentDir),
    ["sprites"] => SpriteTool.Generate(contentDir),
    ["sheet", var file, .. var prefixes] => SpriteTool.ContactSheet(contentDir, file, prefixes),
    ["sounds"] => SoundTool.List(contentDir),
    ["sounds", "generate"] => SoundTool.Generate(contentDir),
    ["subtitles"] => Quorvik.Assets.Sounds.Voices.SubtitleFile.Write(contentDir),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: Quorvik.Assets generate | sprites | sheet FILE.png [NAME-PREFIX...] | sounds [generate] | subtitles");
    return 2;
}
