using System.Collections;
using System.Reflection;

namespace Kurnaz.Platform;

/// <summary>Yielded by a sequence: wait this many seconds of scaled game time.</summary>
public sealed class WaitSeconds(float seconds) { public readonly float Seconds = seconds; }

/// <summary>Yielded by a sequence: wait this many real seconds (runs on while the time scale is 0).</summary>
public sealed class WaitRealtime(float seconds) { public readonly float Seconds = seconds; }

/// <summary>
/// A running timed sequence. A sequence may yield: <c>null</c> (the next frame), <see cref="WaitSeconds"/> (scaled
/// game time), <see cref="WaitRealtime"/> (real time, runs on at time scale 0), a <see cref="Coroutine"/> (until it
/// ends) or another <see cref="IEnumerator"/> (run nested); anything else waits one frame.
/// </summary>
public sealed class Coroutine
{
    internal readonly Component owner;
    /// <summary>
    /// The innermost routine is on top. Yielding an enumerator pushes it, its end pops back to the
    /// caller, and an empty stack ends the sequence.
    /// </summary>
    private readonly Stack<IEnumerator> stack = new();
    internal bool done;
    private int resumeFrame;
    /// <summary>
    /// Zero means no timed wait; otherwise a moment on the clock chosen by waitReal.
    /// </summary>
    private double waitUntil;
    private bool waitReal;
    private Coroutine? waitFor;
    private List<Coroutine>? waiters;

    internal Coroutine(Component owner, IEnumerator routine) { this.owner = owner; stack.Push(routine); }

    public bool IsDone => done;

    /// <summary>
    /// Sequences waiting for a stopped one are not resumed here: their own Ready sees done when the
    /// pass next reaches them.
    /// </summary>
    public void Stop() => done = true;

    internal bool Ready(TimeState t)
    {
        if (waitFor is not null) { if (!waitFor.done) return false; waitFor = null; return true; }
        if (t.frameCount < resumeFrame) return false;
        if (waitUntil > 0)
        {
            double now = waitReal ? t.realtime : t.time;
            // The tolerance keeps rounding from costing a frame: a 0.5 s wait begun at 2.0 ends in
            // the first frame whose time reaches 2.5, give or take a microsecond.
            if (now + 1e-6 < waitUntil) return false;
            waitUntil = 0;
        }
        return true;
    }

    /// <summary>Runs steps until the sequence waits or ends.</summary>
    internal void Step(Engine e)
    {
        while (!done)
        {
            if (owner.destroyed || !owner.IsActiveAndEnabled) { done = true; return; }
            var top = stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception ex) { e.LogException(owner, "sequence " + NameOf(top), ex); done = true; return; }
            if (done) return;
            if (!more)
            {
                stack.Pop();
                if (stack.Count == 0) { done = true; ResumeWaiters(e); return; }
                continue;
            }
            var t = e.Time;
            switch (top.Current)
            {
                case null:
                    resumeFrame = t.frameCount + 1; return;
                case WaitSeconds w:
                    resumeFrame = 0; waitReal = false; waitUntil = t.time + Math.Max(0, w.Seconds);
                    if (w.Seconds <= 0) { resumeFrame = t.frameCount + 1; waitUntil = 0; }
                    return;
                case WaitRealtime w:
                    resumeFrame = 0; waitReal = true; waitUntil = t.realtime + Math.Max(0, w.Seconds);
                    if (w.Seconds <= 0) { resumeFrame = t.frameCount + 1; waitUntil = 0; }
                    return;
                case Coroutine c:
                    if (c.done) continue;
                    waitFor = c; (c.waiters ??= new()).Add(this); return;
                case IEnumerator nested:
                    stack.Push(nested); continue;
                default:
                    resumeFrame = t.frameCount + 1; return;
            }
        }
    }

    /// <summary>The name of the method a sequence was written as ("Fall" of the compiler's "&lt;Fall&gt;d__4").</summary>
    private static string NameOf(IEnumerator routine)
    {
        var n = routine.GetType().Name;
        int open = n.IndexOf('<'), close = n.IndexOf('>');
        return open == 0 && close > 1 ? n[1..close] : n;
    }

    /// <summary>Sequences waiting for this one go on in the same frame it ended in.</summary>
    private void ResumeWaiters(Engine e)
    {
        if (waiters is null) return;
        var list = waiters;
        waiters = null;
        foreach (var w in list)
        {
            if (w.done || w.waitFor != this) continue;
            // Ready looks at waitFor first, so a finished sequence left here would cut short the
            // waiter's next wait.
            w.waitFor = null;
            w.Step(e);
        }
    }
}

public sealed partial class Engine
{
    private readonly List<Coroutine> coroutines = new();
    private Coroutine[] coBuffer = new Coroutine[16];

    internal Coroutine StartCoroutine(Component owner, IEnumerator routine)
    {
        var c = new Coroutine(owner, routine);
        // The caller gets a finished sequence rather than null, so it can still be yielded or
        // stopped.
        if (!owner.IsActiveAndEnabled)
        {
            Log.Write($"sequence not started: {owner.Name} is inactive");
            c.done = true;
            return c;
        }
        // Added before the first step, so StopCoroutinesOf called within that step finds it.
        coroutines.Add(c);
        c.Step(this);
        return c;
    }

    internal void StopCoroutinesOf(Component owner)
    {
        for (int i = 0; i < coroutines.Count; i++)
            if (coroutines[i].owner == (object)owner) coroutines[i].done = true;
    }

    private void RunCoroutines()
    {
        int n = coroutines.Count;
        if (n == 0) return;
        if (coBuffer.Length < n) coBuffer = new Coroutine[Math.Max(n, coBuffer.Length * 2)];
        // Steps may start sequences and change the list, so the pass works on a copy; new ones
        // have had their first step already.
        coroutines.CopyTo(coBuffer, 0);
        for (int i = 0; i < n; i++)
        {
            var c = coBuffer[i];
            coBuffer[i] = null!;
            if (!c.done && c.Ready(Time)) c.Step(this);
        }
        coroutines.RemoveAll(static c => c.done);
    }

    public int RunningSequenceCount { get { int k = 0; foreach (var c in coroutines) if (!c.done) k++; return k; } }

    // ---- delayed calls ---------------------------------------------------------------------
    private sealed class PendingInvoke { public Component Target = null!; public string Name = ""; public MethodInfo Method = null!; public double Due; public bool Cancelled; }
    private readonly List<PendingInvoke> invokes = new();

    internal void AddInvoke(Component c, string method, float delay)
    {
        // Only operations without parameters are found; an unknown name is logged and nothing is
        // queued.
        var m = MethodCache.Find(c.GetType(), method, false);
        if (m is null) { Log.Write($"delayed call: {c.GetType().Name} has no operation {method}"); return; }
        invokes.Add(new PendingInvoke { Target = c, Name = method, Method = m, Due = Time.time + Math.Max(0, delay) });
    }

    internal void CancelInvokes(Component c, string? method = null)
    {
        for (int i = 0; i < invokes.Count; i++)
            if (invokes[i].Target == (object)c && (method is null || invokes[i].Name == method)) invokes[i].Cancelled = true;
    }

    internal bool IsInvoking(Component c, string method)
    {
        for (int i = 0; i < invokes.Count; i++)
            if (!invokes[i].Cancelled && invokes[i].Target == (object)c && invokes[i].Name == method) return true;
        return false;
    }

    private void RunInvokes()
    {
        // calls added by these calls wait for the next frame, so one that delays itself by 0 cannot spin
        int n = invokes.Count;
        if (n == 0) return;
        for (int i = 0; i < n; i++)
        {
            var p = invokes[i];
            if (p.Cancelled || p.Target.Doomed) { p.Cancelled = true; continue; }
            if (Time.time + 1e-6 < p.Due) continue;
            p.Cancelled = true;
            Guard(p.Target, p.Method, null, "delayed call");
        }
        invokes.RemoveAll(static p => p.Cancelled);
    }
}
