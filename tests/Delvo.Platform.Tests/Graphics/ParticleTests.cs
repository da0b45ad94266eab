/*
 * Runs particle systems through simulated time and checks how many particles are alive and where.
 * Burst builds the system that most tests share, which starts by itself as the scene is set up, so
 * its first particles are there before any time passes. The expected counts follow from its burst
 * times and lifetimes. Later calls such as Stop, Emit and Clear go through the host's Invoke.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Testing;

namespace Delvo.Platform.Tests.Graphics;

public class ParticleTests
{
    /// <summary>
    /// The setup action runs after the shared values are set and still inside the scene call, so it
    /// can replace them. The maximum is a constructor argument and has to be passed separately.
    /// </summary>
    private static ParticleSystem Burst(TestHost t, Action<ParticleSystem>? setup = null, int max = 50)
    {
        ParticleSystem ps = null!;
        t.Scene(() =>
        {
            ps = new Node("rock burst").Add(new ParticleSystem(max)
            {
                Duration = 1,
                Bursts = [new ParticleBurst(0, 12), new ParticleBurst(0.5f, 3, 6)],
                StartLifetime = new MinMax(0.4f, 0.6f),
                StartSpeed = new MinMax(1, 3),
                GravityModifier = 1,
                SizeOverLifetime = new LifeCurve(1, 0.5f, 0),
            });
            setup?.Invoke(ps);
        });
        return ps;
    }

    [Fact]
    public void A_burst_lets_its_count_out_at_once_and_every_particle_dies_within_its_lifetime()
    {
        using var t = new TestHost();
        var ps = Burst(t);
        Assert.Equal(12, ps.AliveCount);

        t.Seconds(0.3);
        // At 0.3 seconds even the shortest lifetime, 0.4, has not run out, and the second burst at
        // 0.5 is still to come.
        Assert.Equal(12, ps.AliveCount);
        Assert.All(ps.Alive.ToArray(), p => Assert.True(p.Size < p.StartSize));

        t.Seconds(0.25);
        // At 0.55 seconds the second burst has added 3 to 6, and between none and all of the first
        // 12 remain, as their lifetimes end between 0.4 and 0.6.
        Assert.InRange(ps.AliveCount, 3, 6 + 12);
        t.Seconds(0.7);
        // The last particles are born at 0.5 and live 0.6 at most, so all are gone by 1.1; the
        // clock is now at 1.25, past the duration too.
        Assert.Equal(0, ps.AliveCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_stop_clear_and_emit_do_what_they_say()
    {
        using var a = new TestHost(seed: 42);
        using var b = new TestHost(seed: 42);
        var pa = Burst(a);
        var pb = Burst(b);
        a.Seconds(0.2);
        b.Seconds(0.2);
        Assert.Equal(pa.Alive.ToArray().Select(p => p.Position), pb.Alive.ToArray().Select(p => p.Position));

        a.Host.Invoke(() => pa.Stop());
        // Stopped at 0.2 seconds, before the second burst. By 0.7 the first particles have died,
        // so the 4 emitted next are the only ones counted.
        a.Seconds(0.5);
        Assert.False(pa.IsPlaying);
        a.Host.Invoke(() => pa.Emit(new Vector3(5, 0, 0), 4));
        Assert.Equal(4, pa.AliveCount);
        Assert.All(pa.Alive.ToArray(), p => Assert.Equal(5, p.Position.X, 3));
        a.Host.Invoke(() => pa.Clear());
        Assert.Equal(0, pa.AliveCount);
    }

    [Fact]
    public void A_looping_rate_keeps_a_steady_count_under_its_limit_and_a_steady_frame_allocates_nothing()
    {
        using var t = new TestHost();
        var ps = Burst(t, p =>
        {
            p.Looping = true;
            p.RateOverTime = 200;
        }, max: 60);
        // 200 a second living about half a second would make some 100 particles, well over the
        // limit of 60, so the store fills up before allocations are measured.
        t.Seconds(2);
        // Saturated: the store is full after the emission, less the few that died since in the same step.
        Assert.InRange(ps.AliveCount, 50, 60);

        // Starts at -1 so that a measurement that never ran cannot pass for zero.
        var allocated = -1L;
        t.Host.Invoke(() =>
        {
            allocated = Allocations.Least(() =>
            {
                for (var i = 0; i < 300; i++) ps.Simulate(1 / 60f);
                ps.Play();
                ps.Emit(5);
            });
        });
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Playing_a_parent_plays_the_systems_below_it()
    {
        using var t = new TestHost();
        ParticleSystem parent = null!, child = null!;
        t.Scene(() =>
        {
            var root = new Node("effect");
            // Neither system plays on awake, so any particles come from the one Play call on the
            // parent. The different counts tell the two systems apart.
            parent = root.Add(new ParticleSystem { PlayOnAwake = false, Bursts = [new ParticleBurst(0, 2)] });
            child = new Node("sparks", root).Add(new ParticleSystem { PlayOnAwake = false, Bursts = [new ParticleBurst(0, 3)] });
        });
        t.Host.Invoke(() => parent.Play());
        Assert.Equal((2, 3), (parent.AliveCount, child.AliveCount));
        t.Host.Invoke(() => parent.Stop(withChildren: true, clear: true));
        Assert.Equal((0, 0), (parent.AliveCount, child.AliveCount));
    }
}
