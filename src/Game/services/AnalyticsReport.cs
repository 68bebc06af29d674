/*
 * Tallies an event log of one JSON object per line and prints the totals afterwards. Print picks
 * the log files that exist, feeds them through Read on one instance and then calls Write; Read
 * parses each line with TryParse and hands a good record to Count, which updates the dictionaries.
 * Totals only grow, so reading several files in turn merges them, and Write has to follow the last
 * Read to show everything. Sessions count records of every service, while levels, ads and traps
 * take only those of LocalEventAnalytics.
 */
using System.Globalization;
using System.Text.Json;

namespace SlayerCamp.Game;

/// <summary>
/// Reads the analytics log of a data directory and prints, as plain tables, the sessions, the level
/// funnel, the ads by placement and the traps used. A damaged or half-written line is skipped and counted.
/// </summary>
public sealed class AnalyticsReport
{
    private const string Events = LocalEventAnalytics.Service;

    private readonly Dictionary<string, (int Events, int LevelStarts, double Last)> _sessions = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds each session once, in first-seen order, because a dictionary promises no order of its
    /// own when the table is printed.
    /// </summary>
    private readonly List<string> _sessionOrder = new();
    private readonly SortedDictionary<int, (int Started, int Completed, int Failed)> _levels = new();
    /// <summary>
    /// Tuples compare item by item, so rows sort by kind and then placement, although the table
    /// prints placement first.
    /// </summary>
    private readonly SortedDictionary<(string Kind, string Placement), (int Started, int Completed)> _ads = new();
    private readonly SortedDictionary<string, int> _traps = new(StringComparer.Ordinal);

    public int Lines { get; private set; }
    /// <summary>
    /// Damaged lines are counted in Lines too, so the records tallied are Lines minus Damaged.
    /// </summary>
    public int Damaged { get; private set; }

    /// <summary>Prints the report of the directory's log (the rotated older part first); 1 when there is no log to read.</summary>
    public static int Print(string dataDir, TextWriter output, TextWriter error)
    {
        var files = new[] { AnalyticsLog.RotatedFileName, AnalyticsLog.FileName }
            .Select(f => Path.Combine(dataDir, f)).Where(File.Exists).ToList();
        if (files.Count == 0)
        {
            error.WriteLine($"error: no {AnalyticsLog.FileName} in '{dataDir}'; run the game with --data-dir '{dataDir}' first");
            return 1;
        }
        var report = new AnalyticsReport();
        try
        {
            // ReadLines streams the file, so a read error can surface halfway through Read; the
            // loop has to stay inside the try. Nothing has gone to output by then, so a failure
            // leaves no partial report.
            foreach (var file in files) report.Read(File.ReadLines(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"error: cannot read the analytics log: {e.Message}");
            return 1;
        }
        output.WriteLine($"Analytics of {dataDir}");
        report.Write(output);
        return 0;
    }

    public void Read(IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            // An empty line changes no count; one holding only spaces is not empty, fails to parse
            // and counts as damaged.
            if (line.Length == 0) continue;
            Lines++;
            if (!TryParse(line, out var record)) Damaged++;
            else Count(record);
        }
    }

    /// <summary>
    /// Valid JSON is not enough: a line that lacks one of the five members, or whose properties are
    /// not an object, is refused as well. On false the record stays at its default and must not be
    /// used.
    /// </summary>
    private static bool TryParse(string line, out (string Session, string Service, string Name, double Time, JsonElement Properties) record)
    {
        record = default;
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !Text(root, "session", out var session) || !Text(root, "service", out var service) || !Text(root, "name", out var name)
                || !root.TryGetProperty("time", out var time) || !time.TryGetDouble(out var t)
                || !root.TryGetProperty("properties", out var properties) || properties.ValueKind != JsonValueKind.Object)
                return false;
            // The clone outlives the document, which is disposed on return; without it Count would
            // read properties from a disposed document.
            record = (session, service, name, t, properties.Clone());
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// A JSON null has its own value kind and is refused here, so GetString below cannot return
    /// null.
    /// </summary>
    private static bool Text(JsonElement obj, string key, out string value)
    {
        value = "";
        if (!obj.TryGetProperty(key, out var e) || e.ValueKind != JsonValueKind.String) return false;
        value = e.GetString()!;
        return true;
    }

    private void Count((string Session, string Service, string Name, double Time, JsonElement Properties) r)
    {
        // For a new session the tuple comes out as zeros, so the same increments serve first and
        // later records. It is a copy, so the changes count only once it is stored back below.
        if (!_sessions.TryGetValue(r.Session, out var session)) _sessionOrder.Add(r.Session);
        var isEvent = r.Service == Events;
        session.Events++;
        // Times 5, 9, 7 leave 9, so records out of order do not move the last event back.
        session.Last = Math.Max(session.Last, r.Time);
        if (isEvent && r.Name == "level_started") session.LevelStarts++;
        _sessions[r.Session] = session;
        if (!isEvent) return;
        switch (r.Name)
        {
            case "level_started": Level(r.Properties, l => l with { Started = l.Started + 1 }); break;
            case "level_completed": Level(r.Properties, l => l with { Completed = l.Completed + 1 }); break;
            case "level_failed": Level(r.Properties, l => l with { Failed = l.Failed + 1 }); break;
            case "interstitial_started": Ad("interstitial", r.Properties, started: true); break;
            case "interstitial_complete": Ad("interstitial", r.Properties, started: false); break;
            case "rewarded_started": Ad("rewarded", r.Properties, started: true); break;
            case "rewarded_complete": Ad("rewarded", r.Properties, started: false); break;
            case "banner_started": Ad("banner", null, started: true); break;
            case "banner_completed": Ad("banner", null, started: false); break;
            case "used_booster":
                var booster = r.Properties.TryGetProperty("booster_name", out var b) && b.ValueKind == JsonValueKind.String ? b.GetString()! : "";
                _traps[booster] = _traps.GetValueOrDefault(booster) + 1;
                break;
        }
    }

    /// <summary>
    /// An unseen level starts from zeros, so a first level_failed for level 4 stores (0, 0, 1). A
    /// record without level_id is left out of the funnel, though its session has already counted
    /// it.
    /// </summary>
    private void Level(JsonElement properties, Func<(int Started, int Completed, int Failed), (int, int, int)> change)
    {
        if (!properties.TryGetProperty("level_id", out var id) || !id.TryGetInt32(out var level)) return;
        _levels[level] = change(_levels.GetValueOrDefault(level));
    }

    /// <summary>
    /// Banners pass null properties, so they share the empty placement with records whose placement
    /// is missing or not a string; Write shows it as "-".
    /// </summary>
    private void Ad(string kind, JsonElement? properties, bool started)
    {
        var placement = properties is { } p && p.TryGetProperty("placement", out var e) && e.ValueKind == JsonValueKind.String ? e.GetString()! : "";
        var counts = _ads.GetValueOrDefault((kind, placement));
        _ads[(kind, placement)] = started ? counts with { Started = counts.Started + 1 } : counts with { Completed = counts.Completed + 1 };
    }

    public void Write(TextWriter output)
    {
        output.WriteLine($"{Lines} lines read, {Damaged} damaged lines skipped");
        Section(output, "Sessions", new TextTable("session", "events", "level starts", "last event (s)"),
            _sessionOrder.Select(s => new object[] { s, _sessions[s].Events, _sessions[s].LevelStarts, _sessions[s].Last.ToString("0.0", CultureInfo.InvariantCulture) }));
        Section(output, "Level funnel", new TextTable("level", "started", "completed", "failed", "completion"),
            _levels.Select(l => new object[] { l.Key, l.Value.Started, l.Value.Completed, l.Value.Failed, Rate(l.Value.Completed, l.Value.Started) }));
        Section(output, "Ads", new TextTable("placement", "kind", "started", "completed"),
            _ads.Select(a => new object[] { a.Key.Placement.Length == 0 ? "-" : a.Key.Placement, a.Key.Kind, a.Value.Started, a.Value.Completed }));
        Section(output, "Traps used", new TextTable("booster", "uses"),
            _traps.Select(t => new object[] { t.Key.Length == 0 ? "-" : t.Key, t.Value }));
    }

    /// <summary>
    /// 2 completed of 3 started gives "67 %". The zero check avoids a division by zero, and more
    /// completions than starts give over 100.
    /// </summary>
    private static string Rate(int completed, int started) =>
        started == 0 ? "-" : (100.0 * completed / started).ToString("0", CultureInfo.InvariantCulture) + " %";

    /// <summary>
    /// Rows are a lazy query, so the flag notes whether any came without running it twice; with
    /// none, the table's header is not printed either.
    /// </summary>
    private static void Section(TextWriter output, string title, TextTable table, IEnumerable<object[]> rows)
    {
        output.WriteLine();
        output.WriteLine(title);
        var any = false;
        foreach (var row in rows)
        {
            table.Add(row);
            any = true;
        }
        if (any) table.Write(output);
        else output.WriteLine("(none)");
    }
}
