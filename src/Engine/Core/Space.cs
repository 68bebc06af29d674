using System.Numerics;

namespace SlayerCamp.Engine.Core;

/// <summary>The axes a transform operation such as Translate or Rotate is measured along.</summary>
public enum Space
{
    /// <summary>Along the world axes.</summary>
    World,
    /// <summary>Along the transform's own local axes.</summary>
    Self,
}
