/*
 * Numbers the item types from 1, so 0 has no name.
 */
namespace Isle.Game.Data;

public enum GameItemType
{
    Island = 1,
    Air = 2,
    Sea = 3,
    Special = 4,
}
