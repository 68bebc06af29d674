/*
 * Checks when a saved cell writes the document and tells its listeners: on each real change, at
 * once, and not otherwise. The tests put a marker in place of the stored document, act on
 * SLS.Data, and see whether the marker was overwritten. Setting Value triggers the save and the
 * event, while expected states are built by setting the value field on separate data.
 */
using SlayerCamp.Game;

namespace Game.Tests.Flow;

public sealed class StoredValueTests : IDisposable
{
    /// <summary>
    /// Not a valid document, so any save replaces it visibly.
    /// </summary>
    private const string Untouched = "untouched";
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test starts with its own
    /// world and empty store.
    /// </summary>
    private readonly SavedStateHost _host = new(PreferencesStore.InMemory());

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row assigns the value that a fresh state already holds.
    /// </summary>
    public static TheoryData<string, Action<SaveLoadData>> SameValues => new()
    {
        { "int", d => d.Game.Level.Value = 0 },
        { "int in an array", d => d.Traps.TrapMaxLevels[2].Value = 17 },
        { "float", d => d.Traps.BowDamage.Value = 15f },
        { "bool", d => d.Settings.VibrationEnabled.Value = true },
    };

    [Theory]
    [MemberData(nameof(SameValues))]
    public void SameValueAgainWritesNothingAndTellsNoOne(string kind, Action<SaveLoadData> setSame)
    {
        var data = SLS.Data;
        var heard = 0;
        // All four cells are watched in every case, so an event from the wrong cell is caught too.
        data.Game.Level.OnValueChanged += _ => heard++;
        data.Traps.TrapMaxLevels[2].OnValueChanged += _ => heard++;
        data.Traps.BowDamage.OnValueChanged += _ => heard++;
        data.Settings.VibrationEnabled.OnValueChanged += _ => heard++;
        PlayerPrefs.SetString(SaveLoadSystem.DataKey, Untouched);

        setSame(data);

        Assert.True(_host.Stored == Untouched, $"{kind}: the document was written");
        Assert.Equal(0, heard);
    }

    [Fact]
    public void NewValueIsStoredBeforeListenersRunInSubscriptionOrder()
    {
        var coins = SLS.Data.Game.Coins;
        var heard = new List<string>();
        // Reads the stored document inside the callback, which proves that the save came before
        // the event.
        coins.OnValueChanged += v => heard.Add($"first {v} stored {StoredCoins()}");
        coins.OnValueChanged += v => heard.Add($"second {v} stored {StoredCoins()}");

        coins.Value = 70;

        Assert.Equal(new[] { "first 70 stored 70", "second 70 stored 70" }, heard);
    }

    [Fact]
    public void EveryChangeInAFrameWritesTheWholeDocument()
    {
        var data = SLS.Data;
        PlayerPrefs.SetString(SaveLoadSystem.DataKey, Untouched);
        // A plain list entry has no event of its own; the change to Level on the next line carries
        // it into the document.
        data.Skins.OpenSkins[1] = true;
        data.Game.Level.Value = 1;
        // Must be read before the marker goes back, or the first of the two writes would be lost.
        var afterFirst = _host.Stored;
        PlayerPrefs.SetString(SaveLoadSystem.DataKey, Untouched);
        data.Game.Level.Value = 2;

        Assert.Equal(SaveDocument.Write(Copy(d => { d.Game.Level.value = 1; d.Skins.OpenSkins[1] = true; })), afterFirst);
        Assert.Equal(SaveDocument.Write(data), _host.Stored);
    }

    [Fact]
    public void NothingIsWrittenLaterOnItsOwn()
    {
        _host.System.saveDelay = 0.5f;
        SLS.Data.Game.Coins.Value = 5;
        PlayerPrefs.SetString(SaveLoadSystem.DataKey, Untouched);
        // Runs four times the set delay, long enough for a postponed save to show itself.
        _host.Run.Seconds(2f);
        Assert.Equal(Untouched, _host.Stored);
    }

    [Fact]
    public void UnsubscribedListenerIsNotCalled()
    {
        var heard = 0;
        void Listener(int _) => heard++;
        var level = SLS.Data.Game.Level;
        level.OnValueChanged += Listener;
        level.Value = 1;
        level.OnValueChanged -= Listener;
        level.Value = 2;
        Assert.Equal(1, heard);
    }

    /// <summary>
    /// Parses the stored text rather than asking the live state, which would hold the new value
    /// either way.
    /// </summary>
    private int StoredCoins() => SaveDocument.Read(_host.Stored, out _).Game.Coins.Value;

    private static SaveLoadData Copy(Action<SaveLoadData> change)
    {
        var data = new SaveLoadData();
        change(data);
        return data;
    }
}
