namespace SlayerCamp.Engine.Animation;

/// <summary>Which local value of a bone a key track drives; also bit flags of the channels a pose sets.</summary>
[Flags]
internal enum PoseChannel : byte { None = 0, Position = 1, Rotation = 2, Scale = 4 }
