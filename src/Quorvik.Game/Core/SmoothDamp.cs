namespace Quorvik.Game.Core;

/// <summary>The critically damped spring step: reaches the target in about the smoothing time without overshooting.</summary>
public static class SmoothDamp
{
    public static float Step(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        // Arriving past the target would be an overshoot: stop on it instead.
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = (output - target) / dt;
        }
        return output;
    }
}
