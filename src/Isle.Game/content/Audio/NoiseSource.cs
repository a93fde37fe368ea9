namespace Isle.Game.Content;

/// <summary>
/// White noise from a fixed seed (xorshift), so every run makes the same sounds; the game's
/// random service is for the game's chances, not for its sound design.
/// </summary>
internal sealed class NoiseSource(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value, in [−1, 1].</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / (float)uint.MaxValue * 2f - 1f;
    }
}
