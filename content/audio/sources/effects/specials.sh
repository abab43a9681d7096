# The heroes' specials.

swell 0 0.45 0.6 sine 220/1400 tremolo 22 70
swell 0.05 0.4 0.35 pinknoise bandpass 900 2q
notes 0.35 0.05 0.2 1 sine C6 G6
save fight/portal -3 reverb 40

swell 0 0.3 0.5 sine 300/900 tremolo 9 40
notes 0.15 0.06 0.3 1 triangle E5 B5 E6
save fight/bubble-up -4 reverb 45

hit 0 0.18 0.6 pinknoise lowpass 900
hit 0.02 0.12 0.4 sine 700/250
save fight/water-splash -4

thud 0 1 320
hit 0 0.07 0.8 square 1400/500 bandpass 1800 1q
save fight/corsavo-shot -4
