namespace Quorvik.Game.Menus;

// The loaders under the names the menu scenes give them. Level n of part one is scene n + 1, level n of
// part two scene n + 4; an interstitial comes before levels 3 to 10 and both endless modes.

public sealed class loadlevel1() : LevelLoader(2, LoaderKind.Plain);
public sealed class lockedbuttonsound() : LevelLoader(3, LoaderKind.Plain);
public sealed class level3() : LevelLoader(4, LoaderKind.Advertisement);
public sealed class level4() : LevelLoader(5, LoaderKind.Advertisement);
public sealed class level5() : LevelLoader(6, LoaderKind.Advertisement);
public sealed class level6() : LevelLoader(7, LoaderKind.Advertisement);
public sealed class level7() : LevelLoader(8, LoaderKind.Advertisement);
public sealed class level8() : LevelLoader(9, LoaderKind.Advertisement);
public sealed class level9() : LevelLoader(10, LoaderKind.Advertisement);
public sealed class level10() : LevelLoader(11, LoaderKind.Advertisement);
public sealed class loadlevel11() : LevelLoader(15, LoaderKind.Plain);
public sealed class loadlevel12() : LevelLoader(16, LoaderKind.Plain);
public sealed class loadlevel13() : LevelLoader(17, LoaderKind.Plain);
public sealed class loadlevel14() : LevelLoader(18, LoaderKind.Plain);
public sealed class loadlevel15() : LevelLoader(19, LoaderKind.Plain);
public sealed class loadlevel16() : LevelLoader(20, LoaderKind.Plain);
public sealed class loadlevel17() : LevelLoader(21, LoaderKind.Plain);
public sealed class loadlevel18() : LevelLoader(22, LoaderKind.Plain);
public sealed class loadlevel19() : LevelLoader(23, LoaderKind.Plain);
public sealed class loadlevel20() : LevelLoader(24, LoaderKind.Plain);
public sealed class loadgormmode() : LevelLoader(12, LoaderKind.Mode);
public sealed class loadloomymode() : LevelLoader(13, LoaderKind.Mode);
