global using System.Numerics;
global using SlayerCamp.Game;
global using Color = SlayerCamp.Engine.Mathematics.Color;
global using SlayerCamp.TestSupport;
global using Game.Tests.ui;
