/*
 * Times the tween system on its own against a fixed crowd of endless tweens. Setup builds one
 * object per tween and steps the world once, and the benchmark then calls the system directly.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>One frame of the tween stage with 1,000 running tweens: moves, scales, rotations and float tweens, some in sequences.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class TweenBench
{
    private HeadlessHost _host = null!;
    private TweenSystem _tweens = null!;
    private float _sink;

    [Params(1000)]
    public int Count;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _tweens = _host.World.GetSystem<TweenSystem>();
        // With Count at 1000 each of the four kinds gets 250 objects; a sequence counts as one
        // here although it holds two tweens.
        for (var i = 0; i < Count; i++)
        {
            var t = new GameObject($"box{i}").transform;
            switch (i % 4)
            {
                case 0: t.TweenMove(new Vector3(i, 1, 0), 2f).SetLoops(-1, LoopType.Yoyo); break;
                case 1: t.TweenScale(2f, 1.5f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo); break;
                case 2: t.TweenRotate(new Vector3(0, 170, 0), 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo); break;
                default:
                    Tweens.Sequence(t)
                        .Append(Tweens.To(() => _sink, v => _sink = v, 1f, 0.5f))
                        .Append(t.TweenRotateBy(new Vector3(0, 360, 0), 1f).SetEase(Ease.Linear))
                        .SetLoops(-1);
                    break;
            }
        }
        // The cost of the first full step stays out of the figures.
        _host.World.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void TweenStage()
    {
        // Only this system runs, so rendering, physics and scripts of a world step add nothing to
        // the result.
        _tweens.Run();
    }
}
