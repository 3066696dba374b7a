namespace Cinderwake.Game.Items;

public static partial class DataUtility
{
    /// <summary>Leaves the menus for a trial battle with the hero.</summary>
    public static void TryHero(UnitType unit)
    {
        GameData.Instance.unitTryHero = unit;
        BattleStartData.Instance.GameMode = GameMode.TryHero;
        Screens.Current!.CloseAllMenu();
        Loading.Current!.LoadScene(SceneNames.Battle);
    }
}
