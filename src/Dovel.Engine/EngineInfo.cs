namespace Dovel.Engine; internal static class EngineInfo { public const string Name = "Dovel.Engine"; }
