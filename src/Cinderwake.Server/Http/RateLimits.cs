/*
 * Limits requests with three sets of buckets, keyed by token, by address, and by address again for
 * new accounts. Each bucket records what has been spent, not what is left, and its own lock guards
 * that figure, which drains with time whenever the bucket is touched. Rates come in with each
 * call, so a changed rate applies to existing buckets.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Cinderwake.Server.Http;

/// <summary>Buckets of what each token and each address may still ask, on the machine's own clock.</summary>
internal sealed class RateLimits
{
    // Forgotten buckets refill to full, so a sweep that drops full ones loses nothing.
    private const int SweepEvery = 4096;

    private readonly ConcurrentDictionary<string, Bucket> tokens = new(), addresses = new(), accounts = new();
    private int calls;

    /// <summary>Whether the request may run; its cost is taken from both of its buckets only when it may.</summary>
    public bool Allow(Limits limits, string token, string address, double cost)
    {
        // The atomic count gives one caller in 4096 the sweep, which runs before its own request
        // is judged; wrapping past int.MaxValue keeps the rhythm.
        if (Interlocked.Increment(ref calls) % SweepEvery == 0)
        {
            Sweep(tokens, limits.PerToken);
            Sweep(addresses, limits.PerAddress);
            Sweep(accounts, limits.NewAccountsPerAddress);
        }

        var (own, shared) = (tokens.GetOrAdd(token, _ => new()), addresses.GetOrAdd(address, _ => new()));
        if (!own.Take(limits.PerToken, cost))
            return false;
        if (shared.Take(limits.PerAddress, cost))
            return true;
        // The token has already paid, so without this a crowded address would drain its allowance
        // through requests that never ran.
        own.Give(cost);
        return false;
    }

    public bool AllowNewAccount(Limits limits, string address) =>
        accounts.GetOrAdd(address, _ => new()).Take(limits.NewAccountsPerAddress, 1);

    private static void Sweep(ConcurrentDictionary<string, Bucket> buckets, Rate rate)
    {
        foreach (var (key, bucket) in buckets)
        {
            if (bucket.IsFull(rate))
                buckets.TryRemove(key, out _);
        }
    }

    private sealed class Bucket
    {
        private readonly Lock gate = new();
        /// <summary>
        /// Zero means a full bucket, so a new key starts with its whole burst.
        /// </summary>
        private double taken;
        private long lastTicks = Stopwatch.GetTimestamp();

        public bool Take(Rate rate, double cost)
        {
            lock (gate)
            {
                Refill(rate);
                // A cost above the burst is refused even by a full bucket.
                if (taken + cost > rate.Burst)
                    return false;
                taken += cost;
                return true;
            }
        }

        public void Give(double cost)
        {
            lock (gate)
                taken = Math.Max(0, taken - cost);
        }

        public bool IsFull(Rate rate)
        {
            lock (gate)
            {
                Refill(rate);
                return taken == 0;
            }
        }

        private void Refill(Rate rate)
        {
            var now = Stopwatch.GetTimestamp();
            // At 20 a second, 200 taken falls to 140 after 3 seconds. Stopping at exactly 0
            // prevents saving beyond the burst and lets IsFull compare for equality.
            taken = Math.Max(0, taken - Stopwatch.GetElapsedTime(lastTicks, now).TotalSeconds * rate.PerSecond);
            lastTicks = now;
        }
    }
}
