global using SlayerCamp.Engine;
