namespace Dovel.Sdk; internal static class SdkInfo { public const string Name = "Dovel.Sdk"; }
