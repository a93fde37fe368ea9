namespace Isle.Game.Island;

/// <summary>The second follower of the stage scene; it behaves exactly as <see cref="FollowCamera"/>.</summary>
public sealed class FolllowCamera : FollowCamera;
