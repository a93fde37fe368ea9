namespace Isle.Game.Data;

/// <summary>The area of the balance meter a value lies in; the numbers are the balance table's area codes.</summary>
public enum PointerType
{
    None = 0,
    PointerRedArea = 1,
    PointerYellowArea = 2,
    PointerGreenArea = 3,
}
