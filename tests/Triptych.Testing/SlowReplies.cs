namespace Triptych.Testing;

/// <summary>A network whose replies come late, each by its own amount, as on a slow mobile connection.</summary>
public static class SlowReplies
{
    extension(Device device)
    {
        /// <summary>Delays every reply from now on by a time drawn from the seeded range, in place of any stand-in for the server.</summary>
        public void DelayReplies(int seed, float shortest = 0.5f, float longest = 1.5f)
        {
            var random = new Random(seed);
            var network = device.Network;
            network.Intercept = _ =>
            {
                // The delay is taken when the request is made, so setting it here gives this request its own.
                network.Latency = shortest + (random.NextSingle() * (longest - shortest));
                return null;
            };
        }
    }
}
