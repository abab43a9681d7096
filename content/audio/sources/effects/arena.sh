# Props, turrets' switches and traps.

blast 0 1.3 1 95
clang 0.01 0.5 0.25 310
save arena/barrel-explosion 3 reverb 30

hit 0 0.45 1 triangle 110/440 tremolo 24 70
thud 0 0.5 150
save arena/trampoline -2

crack 0 1 260
crack 0.08 0.7 340
crack 0.19 0.4 210
thud 0 0.7 140
save arena/object-destroy 0

hit 0 0.4 0.7 whitenoise highpass 3000
clang 0 0.2 0.5 2350
clang 0.07 0.2 0.4 3300
clang 0.16 0.25 0.3 2800
thud 0 0.5 170
save arena/other-destroy -1

clang 0 0.1 0.7 420
swell 0.03 0.4 0.5 sawtooth 90/330 lowpass 1400
notes 0.38 0.1 0.09 0.4 square B5 B5
save arena/turret-on -2

held 0 2.3 0.12 whitenoise bandpass 5000 1q fade q 0.3 -0 0.3
notes 0.05 0.23 0.08 0.7 sine 220/520 310/700 180/430 260/640 350/820 200/470 290/600 240/560
notes 0.14 0.37 0.05 0.4 sine 520/1100 610/1300 460/950 700/1400 560/1200
save_loop arena/acid-pool -10 2

hit 0 0.08 0.8 whitenoise highpass 3500
hit 0 0.13 0.5 sawtooth 1500/420 lowpass 4000
thud 0.02 0.7 240
save traps/thorns -2

hit 0 0.32 0.8 sawtooth 820/540 tremolo 70 80 overdrive 12 lowpass 5000
hit 0 0.25 0.6 whitenoise bandpass 4200 1q
thud 0 0.6 210
save traps/saw -2

blast 0 1 1 115
save traps/bomb 2 reverb 25
