namespace OrvelloApps.Carvale.Content;

/// <summary>The fort's sounds: a survivor's scream, the undead's long moan and its snarl, the wet sounds of feeding, and a gate swinging.</summary>
public static class FortSounds
{
    /// <summary>A rising, cracking scream through an open "ah" vowel.</summary>
    public static AudioClip Scream(int seed)
    {
        var noise = new Noise(seed);
        var pitch = noise.Range(260, 340);
        var voice = new Oscillator(Wave.Saw);
        Filter first = new(Pass.Band, 4), second = new(Pass.Band, 6);
        var air = new Filter(Pass.High, 0.7f);
        const float seconds = 1.1f;
        var dry = Synth.Render(seconds + 0.1f, t =>
        {
            var hertz = pitch * (t < 0.25f ? Envelope.Sweep(t, 0.8f, 1.35f, 0.25f) : Envelope.Sweep(t - 0.25f, 1.35f, 0.9f, seconds - 0.25f)) * (1 + 0.04f * noise.White());
            var source = voice.Next(hertz) + noise.White() * 0.15f;
            var vowel = first.Process(source, 850) + 0.6f * second.Process(source, 1250);
            var level = Envelope.Adsr(t, 0.05f, 0.15f, 0.75f, 0.25f, seconds - 0.25f);
            return Shape.Distort(vowel * 1.6f, 1.8f) * level + air.Process(noise.White(), 3000) * 0.05f * level;
        });
        return Synth.Clip("SurvivorScream", Reverb.Room(dry, 0.3f, 0.5f, 0.2f));
    }

    /// <summary>A slow, hollow moan that wavers and rattles in the throat.</summary>
    public static AudioClip Moan(int seed)
    {
        var noise = new Noise(seed);
        var pitch = noise.Range(80, 100);
        var voice = new Oscillator(Wave.Saw);
        var wobble = new Oscillator(Wave.Sine);
        var rattle = new Oscillator(Wave.Square);
        var mouth = new Filter(Pass.Low, 2.5f);
        var seconds = noise.Range(1.8f, 2.4f);
        var dry = Synth.Render(seconds + 0.2f, t =>
        {
            var u = t / seconds;
            var hertz = pitch * (1.1f - 0.25f * u) * (1 + 0.05f * wobble.Next(3.5f));
            var throat = voice.Next(hertz) * (0.7f + 0.3f * rattle.Next(hertz * 0.25f)) + noise.White() * 0.3f;
            var vowel = mouth.Process(throat, 450 + 250 * MathF.Sin(MathF.PI * u));
            return Shape.Distort(vowel * 2, 2.2f) * Envelope.Adsr(t, 0.3f, 0.3f, 0.8f, 0.5f, seconds - 0.4f);
        });
        return Synth.Clip("UndeadMoan", Reverb.Room(dry, 0.35f, 0.5f, 0.22f));
    }

    /// <summary>A short, harsh snarl: the undead thrown down or destroyed.</summary>
    public static AudioClip Snarl(int seed)
    {
        var noise = new Noise(seed);
        var voice = new Oscillator(Wave.Saw);
        var mouth = new Filter(Pass.Band, 2);
        var dry = Synth.Render(0.7f, t =>
        {
            var throat = voice.Next(Envelope.Sweep(t, 120, 70, 0.6f)) + noise.White() * 0.6f;
            return Shape.Distort(mouth.Process(throat, 700) * 2.5f, 3) * Envelope.Adsr(t, 0.02f, 0.1f, 0.7f, 0.2f, 0.45f);
        });
        return Synth.Clip("UndeadSnarl", Reverb.Room(dry, 0.25f, 0.5f, 0.18f));
    }

    /// <summary>Tearing and chewing: wet crackles in bursts, with a grunt now and then.</summary>
    public static AudioClip Feeding(int seed)
    {
        var noise = new Noise(seed);
        var wet = new Filter(Pass.Band, 1.5f);
        var crunch = new Filter(Pass.High, 0.9f);
        var grunt = new Oscillator(Wave.Saw);
        var mouth = new Filter(Pass.Low, 1.5f);
        const float seconds = 2.4f;
        const float bite = 0.4f;
        var dry = Synth.Render(seconds, t =>
        {
            var inBite = t % bite;
            var chew = Envelope.Strike(inBite, 0.01f, 0.12f);
            var flesh = wet.Process(noise.Pink(), 600 + 900 * chew) * chew * 1.4f;
            var crack = crunch.Process(noise.White(), 2500) * Envelope.Strike(inBite, 0.001f, 0.02f) * (noise.White() > 0.2f ? 1 : 0.3f);
            var voice = mouth.Process(grunt.Next(85 + 10 * chew), 500) * 0.5f * Envelope.Adsr(inBite, 0.03f, 0.05f, 0.5f, 0.1f, 0.2f);
            return (flesh + crack * 0.4f + voice) * Envelope.Adsr(t, 0.05f, 0.1f, 1, 0.3f, seconds - 0.3f);
        });
        return Synth.Clip("UndeadFeeding", Reverb.Room(dry, 0.2f, 0.4f, 0.15f));
    }

    /// <summary>A heavy wooden gate on rope hinges: a long, rising creak and a dull knock as it comes to rest.</summary>
    public static AudioClip GateCreak(int seed)
    {
        var noise = new Noise(seed);
        var creak = new Oscillator(Wave.Saw);
        var body = new Filter(Pass.Band, 8);
        var knock = new Oscillator(Wave.Sine);
        var wood = new Filter(Pass.Low, 1.2f);
        const float seconds = 1.6f;
        var dry = Synth.Render(seconds + 0.3f, t =>
        {
            // Stick and slip: the pitch jitters and the level flutters as the post turns in its socket.
            var hertz = Envelope.Sweep(t, 180, 320, seconds) * (1 + 0.08f * noise.White());
            var flutter = 0.6f + 0.4f * MathF.Sin(t * 60 + 3 * MathF.Sin(t * 7));
            var groan = body.Process(creak.Next(hertz), hertz * 3) * flutter * Envelope.Adsr(t, 0.1f, 0.2f, 0.7f, 0.2f, seconds - 0.2f);
            var end = MathF.Max(0, t - seconds);
            var thud = (knock.Next(Envelope.Sweep(end, 110, 60, 0.1f)) + wood.Process(noise.Pink(), 500)) * (t >= seconds ? Envelope.Strike(end, 0.003f, 0.12f) : 0);
            return groan * 0.5f + thud * 0.8f;
        });
        return Synth.Clip("GateCreak", Reverb.Room(dry, 0.25f, 0.5f, 0.15f));
    }
}
