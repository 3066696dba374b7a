using System.Globalization;

namespace Cinderwake.Game.UI.Operator;

/// <summary>The desk's gift codes: a list of items, how many may use the code and for how many days.</summary>
public sealed partial class PanelOperator
{
    private const string FirstItemId = "0";
    private const string DaysValid = "365";

    private readonly List<BaseItemParse> gifts = [];

    public void AddGiftItem()
    {
        if ((Read(textInputId), Read(textInputQuantity)) is not ({ } id, { } quantity))
            return;
        var type = Enum.Parse<ItemType>(dropdown.Options[dropdown.Value]);
        gifts.Add(new BaseItemParse { Id = id, Quantity = quantity, Type = (int)type });
        ShowGiftItem();
    }

    public void ShowGiftItem()
    {
        uiItems.SetData([.. gifts.Select(gift => gift.GetBaseItem())]);
        // The empty row of items would keep its height and push the note to the box's bottom edge.
        uiItems.Node.SetActive(gifts.Count > 0);
        emptyGift.SetActive(gifts.Count == 0);
    }

    public void CreateGiftItem()
    {
        GiftCodeCreateItem gift;
        try
        {
            var uses = int.Parse(textInputQuantityGift.Text, CultureInfo.InvariantCulture);
            var now = GameSetup.Clock.Now;
            var expires = now.AddDays(int.Parse(textTimeExpireGift.Text, CultureInfo.InvariantCulture));
            gift = new GiftCodeCreateItem(Entered, uses, [.. gifts], now, expires, Player.SettingRoammingData.AuthToken);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentOutOfRangeException)
        {
            ShowNoti(exception.Message);
            return;
        }

        Staff.CreateGiftCode(Player, gift, (code, made) =>
        {
            if (code.IsSuccess() && made != null && !IsDestroyed)
            {
                gifts.Clear();
                gifts.AddRange(made.Data ?? []);
                ShowGiftItem();
                textInput.Text = made.Code;
            }
            ShowNoti(code);
        });
    }

    public void CleanGift()
    {
        gifts.Clear();
        ShowGiftItem();
        textInput.Text = "";
    }

    /// <summary>The whole number in a field; null, sending nothing, for anything else.</summary>
    private static int? Read(TextInput input) =>
        int.TryParse(input.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;
}
