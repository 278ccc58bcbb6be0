namespace Quorvik.Engine; public static class Probe { public static string V => typeof(Raylib_cs.Raylib).Assembly.FullName + typeof(nkast.Aether.Physics2D.Dynamics.World).Assembly.FullName; }
