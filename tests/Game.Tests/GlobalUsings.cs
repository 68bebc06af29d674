global using System.Numerics;
global using SlayerCamp.Engine;
global using SlayerCamp.Game;
global using Random = SlayerCamp.Engine.Random;
global using Color = SlayerCamp.Engine.Color;
global using SlayerCamp.TestSupport;
