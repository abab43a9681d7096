# Fighters and their pickups.

hit 0 0.2 1 triangle 210/620
swell 0 0.14 0.5 pinknoise bandpass 1500 1q
save fight/jump -6

thud 0 1 260
hit 0.01 0.14 0.35 sawtooth 340/190 bandpass 850 1q
save fight/damage -3

thud 0 1 190
hit 0.03 0.7 0.5 square 560/70 lowpass 1800 tremolo 16 60
blast 0 0.4 0.4 130
save fight/death 1

thud 0 1 220
hit 0 0.04 0.7 whitenoise bandpass 1800 0.7q
save fight/punch-1 0

thud 0 1 170
hit 0 0.06 0.7 whitenoise bandpass 1200 0.7q
save fight/punch-2 0

thud 0 1 290
hit 0 0.035 0.8 whitenoise bandpass 2600 0.7q
save fight/punch-3 0

thud 0 1 140
crack 0 0.4 380
save fight/punch-4 0

swell 0 0.35 0.4 sawtooth 140/560 lowpass 1800
clang 0.2 0.6 0.8 880
save fight/shield-pick-up -2 reverb 35

notes 0 0.07 0.3 1 sine F5 A5 C6 G6
save fight/first-aid -2 reverb 35

hit 0 0.04 1 whitenoise bandpass 2200 1.5q
clang 0 0.07 0.3 620
hit 0.11 0.06 1 whitenoise bandpass 3200 1.5q
clang 0.11 0.12 0.5 930
save fight/take-gun -3

for at in 0 0.8 1.6; do
  held $at 0.5 0.6 sawtooth 430/860 lowpass 2600 fade t 0.04 -0 0.004
  held "$(calc "$at + 0.496")" 0.34 0.6 sawtooth 860/480 lowpass 2600 fade t 0.004 -0 0.08
done
save fight/siren 1 chorus 0.7 0.9 40 0.5 0.4 2 -s reverb 40

swell 0 0.5 0.7 sawtooth 90/320 lowpass 1400
hit 0 0.5 0.5 pinknoise bandpass 900 0.8q
save fight/jet-pack -3

swell 0 0.7 0.6 sine 420/120 tremolo 9 50
notes 0.05 0.09 0.25 0.8 sine C6 G5 E5 C5
save fight/anti-gravity -3 reverb 40

thud 0 1 150
hit 0 0.12 0.6 pinknoise lowpass 1200
blast 0.02 0.35 0.7 110
save fight/amoeba-blast 0

hit 0 0.12 0.8 square 1800/600 bandpass 2500 1q tremolo 40 80
hit 0.02 0.08 0.6 whitenoise highpass 3000
save fight/shield-zap -3
