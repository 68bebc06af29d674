global using System.Numerics;
global using SlayerCamp.Engine;
global using Random = SlayerCamp.Engine.Random;
global using Color = SlayerCamp.Engine.Color;
