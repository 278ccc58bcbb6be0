namespace Quorvik.Assets.Sprites;

public static class SpriteTool
{
    public static int Generate(string contentDir) => throw new NotImplementedException(contentDir);
    public static int ContactSheet(string contentDir, string file) => throw new NotImplementedException(contentDir + file);
}
