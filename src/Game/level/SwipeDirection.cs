/*
 * Names four swipe directions with fixed numeric values, 0 to 3.
 */
namespace SlayerCamp.Game;

public enum SwipeDirection
{
    Up = 0,
    Down = 1,
    Right = 2,
    Left = 3,
}
