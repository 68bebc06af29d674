namespace SlayerCamp.Game;

/// <summary>
/// One step through the saved fields, in document order. The writer and the reader share the walk in
/// <see cref="SaveDocument"/>, so the two can never disagree on keys, order or shape. Arrays are passed by
/// reference because a document may hold a different length than the defaults.
/// </summary>
internal interface ISaveFieldVisitor
{
    void Record<TRecord>(string key, TRecord record, Action<ISaveFieldVisitor, TRecord> fields);

    void Cell<T>(string key, StoredValue<T> cell) where T : struct, IEquatable<T>;

    void Cells<T>(string key, ref StoredValue<T>[] cells) where T : struct, IEquatable<T>;

    void Flags(string key, List<bool> flags);

    void Ints(string key, ref int[] values);
}
