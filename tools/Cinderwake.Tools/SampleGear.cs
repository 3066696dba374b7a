/*
 * Puts gear, runes and stones into the current player's bag through DataUtility.AddData and hands
 * back what was added, so that a caller can go on working on it. PieceWithSockets repeats Piece
 * until the socket count fits, and Hoard builds a whole bag from these helpers. UnlockSmithy
 * touches only campaign progress, so it can be called with or without the rest.
 */
namespace Cinderwake.Tools;

/// <summary>Hands the player gear, runes and materials, for the pictures and tests of the screens that work on them.</summary>
public static class SampleGear
{
    private const string Source = "sample";

    public static AccessoryItem Piece(int id, int level = 0, int stars = 0, UnitType wearer = UnitType.None)
    {
        // The level, stars and wearer go onto the object that AddData returns, not onto the
        // catalogue entry.
        var piece = (AccessoryItem)DataUtility.AddData(BaseData.Instance.AccessoryData.GetEquipment(id)!.WithQuantity(1), Source)!;
        piece.AddLevel(level);
        (piece.MainStats.Promote, piece.HeroEquipment) = (stars, wearer);
        return piece;
    }

    /// <summary>Rolls pieces until one has that many sockets.</summary>
    public static AccessoryItem PieceWithSockets(int id, int sockets, int level = 0, int stars = 0, UnitType wearer = UnitType.None)
    {
        var piece = Piece(id, level, stars, wearer);
        // The count must be one that this id can roll, since only a match ends the loop.
        while (piece.GetNumberRuneLimit() != sockets)
        {
            // The rejected piece leaves the bag first, so that only the matching one remains.
            BaseRoamingData.Instance.AccessoryRoamingData.RemoveAccessory(piece);
            piece = Piece(id, level, stars, wearer);
        }
        return piece;
    }

    /// <summary>
    /// With a piece given, the rune is set into it. The rune records the piece only once AddRune
    /// has accepted it; otherwise it stays loose, and is returned all the same.
    /// </summary>
    public static RuneUserData Rune(GradeType grade, RuneType type, AccessoryItem? into = null)
    {
        var rune = (RuneUserData)DataUtility.AddData(new BaseItem((int)grade, 1, ItemType.Rune, (int)type), Source)!;
        if (into?.AddRune(rune) == true)
            rune.AddEquipment(into);
        return rune;
    }

    public static BaseItem Stones(GradeType grade, int quantity) =>
        DataUtility.AddData(new BaseItem((int)grade, quantity, ItemType.EnhancementStones), Source)!;

    /// <summary>Opens reforging and runes, along with whatever else the first chapters open.</summary>
    public static void UnlockSmithy()
    {
        for (var chapter = 0; chapter < 3; chapter++)
        {
            for (var stage = 0; stage < 15; stage++)
                BaseRoamingData.Instance.CampaignRoamingData.GetMode(chapter, ChapterMode.Normal).GetStage(stage).IsComplete = true;
        }
        // Runs after the stage flags are set, as the furthest point reached depends on them.
        GameData.Instance.UpdateCampaignMax();
    }

    /// <summary>Fills a bag as a keen player's would be, and returns its finest piece.</summary>
    public static AccessoryItem Hoard()
    {
        var wallet = BaseRoamingData.Instance.CurrencyRoammingData;
        (wallet.MagicDust, wallet.ReforgingStone) = (640, 36);
        Stones(GradeType.Common, 24);
        Stones(GradeType.Rare, 9);
        Stones(GradeType.Epic, 3);
        // Each worn piece gains three levels fewer than the one before: 21, 18, 15 and so on, so
        // five pieces end with 9.
        foreach (var (index, worn) in BaseRoamingData.Instance.AccessoryRoamingData.GetEquipmentEquiped(UnitType.Cedric).Index())
            worn.AddLevel(21 - 3 * index);
        foreach (var type in new[] { RuneType.Attack, RuneType.Attack, RuneType.Heath, RuneType.Armor, RuneType.Blind })
            Rune(GradeType.Rare, type);
        Piece(141100, 12, 1);
        Piece(133130, 7);
        Piece(123100, 4);
        Piece(152120);
        // Three sockets are asked for so that the rune below has room.
        var finest = PieceWithSockets(152120, 3, 31, 2);
        Rune(GradeType.Legendary, RuneType.CriticalDamage, finest);
        return finest;
    }
}
