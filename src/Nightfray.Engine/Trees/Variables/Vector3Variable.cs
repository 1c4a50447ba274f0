using System.Numerics;

namespace Nightfray.Engine.Trees;

/// <summary>A 3-vector tree variable ("vector3" in content).</summary>
public sealed class Vector3Variable : TreeVariable<Vector3>;
