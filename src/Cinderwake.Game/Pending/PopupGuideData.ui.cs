/*
 * Pairs a key with a quantity; records with equal values compare equal.
 */
namespace Cinderwake.Game.Pending;

public sealed record PopupGuideData(string Key, int Quantity);
