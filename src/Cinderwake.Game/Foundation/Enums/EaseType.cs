/*
 * Numbers the easing curves from 0 to 26 without a gap and keeps None outside them at -1, so a
 * field left at its default means InSine, not None.
 */
namespace Cinderwake.Game.Foundation.Enums;

/// <summary>The easing curves of interface motion.</summary>
public enum EaseType
{
    None = -1,
    InSine = 0,
    OutSine = 1,
    InOutSine = 2,
    InQuad = 3,
    OutQuad = 4,
    InCubic = 5,
    OutCubic = 6,
    OutQuart = 7,
    InOutQuart = 8,
    InQuint = 9,
    OutQuint = 10,
    InOutQuint = 11,
    InExpo = 12,
    OutExpo = 13,
    InOutExpo = 14,
    InCirc = 15,
    OutCirc = 16,
    InOutCirc = 17,
    InBack = 18,
    OutBack = 19,
    InOutBack = 20,
    InElastic = 21,
    OutElastic = 22,
    InOutElastic = 23,
    InBounce = 24,
    OutBounce = 25,
    InOutBounce = 26,
}
