namespace Tessaly;

/// <summary>An event record of the <see cref="EventCenter"/>: either kind, so that one table holds both.</summary>
public interface IEventInfo;
