namespace Tarvelo.Model.Game;

/// <summary>The names are the table types that the server sends.</summary>
public enum GameMode { classic, quick, tournament, furious4, NONE }

public enum PlayerColors { Blue, Red, Yellow, Green }

/// <summary>The phase of the current turn. The last two names are the "action" texts that the server sends.</summary>
public enum GameState { waiting, rollDice, movePawn }
