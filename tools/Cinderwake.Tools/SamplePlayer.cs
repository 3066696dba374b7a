namespace Cinderwake.Tools;

/// <summary>Turns a new player into one some evenings into the game, so that screens have something to show.</summary>
public static class SamplePlayer
{
    public static void Load()
    {
        BaseItem[] purse = [new(1250, ItemType.Gem), new(128_400, ItemType.Coin)];
        DataUtility.AddData(purse, "sample", saveData: false);
    }
}
