using Dovel.Foundation;

namespace Dovel.App;

/// <summary>
/// The game's root object. For now it is the host of the shared routines (delayed calls and the
/// asset loads); the start-up chain and the run-time flags join it later.
/// </summary>
public sealed partial class GlobalManager : QVSingletonForSceneObject<GlobalManager>
{
}
