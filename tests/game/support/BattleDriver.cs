namespace Vantolo.Game.Tests;

/// <summary>Plays the battle that a test's game has entered.</summary>
public sealed class BattleDriver(TestGame game) : BattleDriver<TestGame>(game);
