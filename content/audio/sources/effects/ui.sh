# Menus, wallets and the countdown. Sounds that repeat quickly are softer.

hit 0 0.07 1 sine 620/1050
hit 0 0.015 0.4 whitenoise bandpass 3500 1q
save ui/click -3

notes 0 0.06 0.1 1 triangle E5 A4
save ui/back -3

notes 0 0.055 0.14 1 triangle G5 D6
save ui/select -3

hit 0 0.09 1 sine 380/700
hit 0.04 0.12 0.6 triangle C6
save ui/menu-button -3

hit 0 0.04 1 triangle 1300/900
save ui/scroll -9

notes 0 0.07 0.18 1 triangle C5 G5 C6
save ui/sound-on -3

notes 0 0.07 0.18 1 triangle C6 G5 C5
save ui/sound-off -3

swell 0 0.32 1 pinknoise bandpass 1400 0.8q
swell 0 0.3 0.06 sine 300/900
save ui/slide -7

notes 0 0.08 0.2 1 triangle G5 E5 C5
save ui/home -3

clang 0 0.4 0.6 1250
thud 0 0.8 200
hit 0.02 0.2 0.3 sawtooth 220/660 lowpass 2500
save ui/fight 0

swell 0 0.3 0.6 sawtooth 180/1100 lowpass 3000 tremolo 40 60
notes 0.22 0.07 0.25 0.8 triangle A5 E6
save ui/add-energy -2

clang 0 0.18 0.7 2093
clang 0.06 0.18 0.7 2637
clang 0.11 0.18 0.6 2349
clang 0.18 0.45 0.8 3136
save ui/add-coins -4

clang 0 0.14 0.8 2637
clang 0.07 0.14 0.7 2093
clang 0.14 0.25 0.6 1568
thud 0.2 0.3 180
save ui/remove-coins -4

notes 0 0.06 0.45 0.7 sine E5 B5 F#6 G#6 B6
save ui/add-souls -3 tremolo 14 35 reverb 50

notes 0 0.06 0.35 0.7 sine G#6 F#6 B5 E5
save ui/remove-souls -4 tremolo 14 35 reverb 50

notes 0 0.13 0.2 1 square G3 D3
save ui/no-coins -3 lowpass 1500

notes 0 0.13 0.3 1 triangle A#4 E4
save ui/no-souls -3 tremolo 22 60 reverb 30

hit 0 0.3 1 triangle D5
hit 0 0.15 0.25 square D4 lowpass 2500
save ui/countdown-second -1

hit 0 0.8 1 triangle D6
hit 0 0.7 0.5 triangle A5
hit 0 0.6 0.3 square D5 lowpass 3500
save ui/countdown-end 0

hit 0 0.035 1 triangle 1900/1200
hit 0 0.02 0.5 whitenoise bandpass 2600 2q
save ui/roulette-cell -8
