/*
 * Creates the notice data on first read and then keeps that instance.
 */
namespace Cinderwake.Game.Foundation.State;

public sealed partial class GameData
{
    public NotiActionData NotiActionData => field ??= new NotiActionData();
}
