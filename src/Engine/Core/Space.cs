using System.Numerics;

namespace SlayerCamp.Engine;

public enum Space { World, Self }
