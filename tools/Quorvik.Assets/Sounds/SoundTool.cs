namespace Quorvik.Assets.Sounds;

public static class SoundTool
{
    public static int Generate(string contentDir) => throw new NotImplementedException(contentDir);
    public static int List(string contentDir) => throw new NotImplementedException(contentDir);
}
