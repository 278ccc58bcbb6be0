using Quorvik.Engine.Core;

namespace Quorvik.Game.Menus;

/// <summary>The intro, menu panels, level select, loaders and advertisement hooks.</summary>
public static class MenuComponents
{
    public static void Register(ComponentRegistry registry) => registry
        .Register<AdManager>()
        .Register<loadadlevelstart>()
        .Register<_callad>("callad")
        .Register<_3spooky5me>("3spooky5me")
        .Register<_3spooky5mepart2>("3spooky5mepart2")
        .Register<_showadthenskip>("showadthenskip")
        // The intro.
        .Register<introad>()
        .Register<noscopethebutton>()
        .Register<noscopethebutton2>()
        .Register<introscript>()
        // The menu panels.
        .Register<playbuttonscript>()
        .Register<backfromplay>()
        .Register<playscript>()
        .Register<backscript>()
        .Register<endlessmode>()
        .Register<backfromendless>()
        .Register<credits>()
        .Register<backtopart1>()
        .Register<LOADPART2FROMONE>()
        .Register<PART3XD>()
        .Register<_exit>("exit")
        .Register<ShownWithLabel>()
        // Level select and the loaders.
        .Register<loadlevels>()
        .Register<UnlockedCaption>()
        .Register<loadlevel1>()
        .Register<lockedbuttonsound>()
        .Register<level3>()
        .Register<level4>()
        .Register<level5>()
        .Register<level6>()
        .Register<level7>()
        .Register<level8>()
        .Register<level9>()
        .Register<level10>()
        .Register<loadlevel11>()
        .Register<loadlevel12>()
        .Register<loadlevel13>()
        .Register<loadlevel14>()
        .Register<loadlevel15>()
        .Register<loadlevel16>()
        .Register<loadlevel17>()
        .Register<loadlevel18>()
        .Register<loadlevel19>()
        .Register<loadlevel20>()
        .Register<loadgormmode>()
        .Register<loadloomymode>();
}
