namespace Sudoku.Game;

/// <summary>What a rewarded ad says the player earned: a kind and an amount.</summary>
public sealed record AdReward(string Type, int Amount);
