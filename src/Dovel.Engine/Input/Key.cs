namespace Dovel.Engine.Input;

/// <summary>Keys the game reacts to; Escape and Backspace also act as the device back key.</summary>
public enum Key { Escape, Backspace, Enter, Left, Right, Delete, Home, End, Tab, Space, F1, F12 }
