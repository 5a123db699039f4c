using System.Collections;

namespace Varnhold.Engine.Scenes;

/// <summary>
/// A registered scene: its build index (-1 for name-only scenes), name and the code that builds its objects. The
/// build runs to its first <c>yield return</c> at the end of the frame the load starts, and on from there at the end
/// of each frame after, until it ends; a scene built in one go is a build with no <c>yield</c>.
/// </summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Func<Scene, IEnumerator> Build);
