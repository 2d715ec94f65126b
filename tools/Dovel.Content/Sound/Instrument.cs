namespace Dovel.Content.Sound;

/// <summary>Renders one note: frequency in Hz, held duration in seconds, velocity 0..1. The result may ring past the duration.</summary>
public delegate SampleBuffer Instrument(double frequency, double duration, float velocity);
