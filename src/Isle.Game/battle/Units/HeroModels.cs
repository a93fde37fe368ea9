namespace Isle.Game.Battle;

// One controller class per hero and boss model; each model's template carries its own.

/// <summary>The Gatling captain's model.</summary>
public class Hero001 : HeroControllerBase;

/// <summary>The flame gunner's model.</summary>
public class Hero002 : HeroControllerBase;

/// <summary>The steel guard's model.</summary>
public class Hero003 : HeroControllerBase;

/// <summary>The hawkeye's model.</summary>
public class Hero004 : HeroControllerBase;

/// <summary>The thunder mecha's model.</summary>
public class Hero005 : HeroControllerBase;

/// <summary>The armoured boss's model.</summary>
public class enemy001 : HeroControllerBase;

/// <summary>The colossus boss's model.</summary>
public class enemy002 : HeroControllerBase;
