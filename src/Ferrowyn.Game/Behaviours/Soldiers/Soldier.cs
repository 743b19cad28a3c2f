namespace Ferrowyn.Game.Behaviours.Soldiers;

/// <summary>Makes its block a soldier, who fights on foot.</summary>
// TODO: the states, walking, riding and attacking.
public class Soldier : BlockComponent;
