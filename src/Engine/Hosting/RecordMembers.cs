/*
 * Holds the JSON names RunRecordReader looks up, grouped into header line, frame lines and end
 * mark; changing a value makes the reader refuse records that carry the old name, and a new frame
 * member must also join its FrameMembers list.
 */
namespace SlayerCamp.Engine.Hosting;

/// <summary>The member names of a record file's lines, shared by its writer and its reader.</summary>
internal static class RecordMembers
{
    public const string Format = "format";
    public const string Version = "version";
    public const string Seed = "seed";
    public const string Options = "options";
    public const string Save = "save";

    public const string DeltaTime = "dt";
    public const string Size = "size";
    public const string Held = "held";
    public const string Down = "down";
    public const string Up = "up";
    public const string Buttons = "buttons";
    public const string Pointer = "pointer";
    public const string Stick = "stick";
    public const string Text = "text";
    public const string Check = "check";

    public const string End = "end";
}
