namespace Dovel.Engine.Raylib; internal static class BackendInfo { public const string Name = "Raylib"; }
