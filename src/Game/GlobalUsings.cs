global using System.Numerics;
global using Color = SlayerCamp.Engine.Mathematics.Color;
