#!/usr/bin/env python3
"""Measures the game's sound: a recorded mix (--audio-mix) or single clips.

  measure_mix.py mix FILE.wav      the mix and its stems (FILE.stems.wav: music, effects, signals)
  measure_mix.py clips FILE.wav... peak, loudness, share of energy above 250 Hz, noisiness

Loudness is K-weighted (ITU-R BS.1770) over 400 ms blocks every 100 ms; LU are differences of it.
Needs Debian's python3-numpy and python3-scipy.
"""
import sys
import wave

import numpy as np
from scipy.signal import lfilter

BLOCK = 0.4
HOP = 0.1
SILENT = -70.0


def read(path):
    with wave.open(path, "rb") as w:
        rate, channels = w.getframerate(), w.getnchannels()
        data = np.frombuffer(w.readframes(w.getnframes()), dtype="<i2")
    return rate, data.reshape(-1, channels)


def k_weighted(x, rate):
    """The two K-weighting stages, designed for this sample rate."""
    gain, q, fc = 3.999843853973347, 0.7071752369554196, 1681.974450955533
    a = 10 ** (gain / 40)
    w0 = 2 * np.pi * fc / rate
    alpha = np.sin(w0) / (2 * q)
    cos = np.cos(w0)
    b = [a * ((a + 1) + (a - 1) * cos + 2 * np.sqrt(a) * alpha), -2 * a * ((a - 1) + (a + 1) * cos),
         a * ((a + 1) + (a - 1) * cos - 2 * np.sqrt(a) * alpha)]
    den = [(a + 1) - (a - 1) * cos + 2 * np.sqrt(a) * alpha, 2 * ((a - 1) - (a + 1) * cos),
           (a + 1) - (a - 1) * cos - 2 * np.sqrt(a) * alpha]
    y = lfilter(b, den, x)
    q, fc = 0.5003270373238773, 38.13547087602444
    w0 = 2 * np.pi * fc / rate
    alpha = np.sin(w0) / (2 * q)
    cos = np.cos(w0)
    return lfilter([(1 + cos) / 2, -(1 + cos), (1 + cos) / 2], [1 + alpha, -2 * cos, 1 - alpha], y)


def momentary(x, rate):
    """Loudness (LUFS) of each 400 ms block, one every 100 ms."""
    power = k_weighted(x.astype(np.float64) / 32768.0, rate) ** 2
    block, hop = int(BLOCK * rate), int(HOP * rate)
    sums = np.concatenate([[0.0], np.cumsum(power)])
    starts = np.arange(0, max(1, len(power) - block + 1), hop)
    mean = (sums[np.minimum(starts + block, len(power))] - sums[starts]) / block
    return -0.691 + 10 * np.log10(np.maximum(mean, 1e-12))


def integrated(blocks):
    """Gated loudness (absolute gate -70, relative gate -10 LU)."""
    power = 10 ** ((blocks + 0.691) / 10)
    kept = power[blocks > -70]
    if kept.size == 0:
        return float("-inf")
    gate = -0.691 + 10 * np.log10(kept.mean()) - 10
    kept = power[(blocks > -70) & (blocks > gate)]
    return -0.691 + 10 * np.log10(kept.mean())


def mix_report(path):
    rate, mix = read(path)
    mix = mix[:, 0]
    _, stems = read(path[:-4] + ".stems.wav")
    music, effects, signals = (stems[:, i] for i in range(3))
    clipped = int(np.count_nonzero(np.abs(mix.astype(np.int32)) >= 32767))
    peak = 20 * np.log10(max(1, np.abs(mix.astype(np.int32)).max()) / 32768)
    lm = momentary(music, rate)
    le = momentary(effects.astype(np.int32) + signals, rate)
    lb = momentary(effects, rate)
    ls = momentary(signals, rate)
    whole = momentary(mix, rate)
    # In battle: blocks where the battle effects sound (above -50 LUFS) over the music.
    battle = (lb > -50) & (lm > SILENT)
    print(f"length {len(mix) / rate / 60:.1f} min at {rate} Hz")
    print(f"clipped samples {clipped}; peak {peak:.2f} dBFS")
    print(f"integrated loudness: mix {integrated(whole):.1f} LUFS, music {integrated(lm):.1f}, effects and signals {integrated(le):.1f}")
    if battle.any():
        print(f"in battle ({battle.sum() * HOP / 60:.1f} min), over the music as heard:")
        for name, level in (("battle effects", lb), ("effects and signals", le)):
            q = np.percentile(level[battle] - lm[battle], [10, 50, 90])
            print(f"  {name} median {q[1]:+.1f} LU (10% {q[0]:+.1f}, 90% {q[2]:+.1f})")
        both = battle & (ls > -45)
        if both.any():
            q = np.percentile(ls[both] - lb[both], [10, 50, 90])
            print(f"  signals over the battle effects while both sound: median {q[1]:+.1f} LU (10% {q[0]:+.1f}, 90% {q[2]:+.1f})")
        ducked = np.median(lm[battle]) - np.median(lm[(lb < -60) & (lm > SILENT)])
        print(f"  music {ducked:+.1f} dB against the music outside battle")
    loud = whole[battle]
    if loud.size:
        print(f"mix in battle: median {np.median(loud):.1f} LUFS, loudest 400 ms {loud.max():.1f} LUFS")


def clip_report(paths):
    print(f"{'clip':18} {'peak':>6} {'LUFS':>6} {'>250Hz':>7} {'flat':>5}")
    for path in paths:
        rate, x = read(path)
        x = x[:, 0].astype(np.float64) / 32768.0
        spectrum = np.abs(np.fft.rfft(x)) ** 2
        hz = np.fft.rfftfreq(len(x), 1 / rate)
        above = spectrum[hz > 250].sum() / max(spectrum.sum(), 1e-12)
        band = spectrum[(hz > 100) & (hz < 8000)] + 1e-18
        flatness = np.exp(np.mean(np.log(band))) / np.mean(band)
        blocks = momentary(x * 32768, rate) if len(x) >= BLOCK * rate else np.array([SILENT])
        name = path.rsplit("/", 1)[-1][:-4]
        print(f"{name:18} {20 * np.log10(np.abs(x).max()):6.1f} {blocks.max():6.1f} {above:7.0%} {flatness:5.2f}")


if __name__ == "__main__":
    if len(sys.argv) >= 3 and sys.argv[1] == "mix":
        mix_report(sys.argv[2])
    elif len(sys.argv) >= 3 and sys.argv[1] == "clips":
        clip_report(sys.argv[2:])
    else:
        sys.exit(__doc__)
