# Each weapon has a shot and three impacts: on a wall, on a breakable obstacle and on a body.
# A weapon's own function lays down what its projectile sounds like; the surface adds the rest.

# impacts WEAPON DB: the three impacts of the function of that name, which takes a factor on its pitch.
impacts() {
  "$1" 1
  hit 0 0.05 0.6 whitenoise highpass 2000
  save "guns/$1-wall" $(($2 - 2))

  "$1" 0.85
  crack 0 0.9 300
  save "guns/$1-obstacle" $(($2 - 1))

  "$1" 0.65
  thud 0 1 210
  save "guns/$1-body" "$2" lowpass 4500
}

# shot WEAPON DB: saves the shot twice: as the gun's, and deeper, with the clank of a mount, as the turret's.
shot() {
  local gun=("${layers[@]}")
  save "guns/$1-shoot" "$2"
  layers=("${gun[@]}")
  clang 0 0.12 0.35 470
  thud 0 0.4 130
  save "guns/$1-turret" $(($2 - 1)) speed 0.82 rate "$RATE"
}

# sweep FACTOR FROM TO: a slide between two pitches, both scaled.
sweep() { echo "$(calc "$2 * $1")/$(calc "$3 * $1")"; }

hit 0 0.16 1 whitenoise lowpass 4500 overdrive 10
hit 0 0.12 0.9 sine 520/70 overdrive 10
shot pistol 0
pistol() { hit 0.01 0.2 0.35 sine "$(sweep "$1" 3200 1300)"; }
impacts pistol -4

hit 0 0.08 1 whitenoise bandpass 1900 0.5q overdrive 14
hit 0 0.08 0.8 square 300/70 lowpass 1500
shot machine-gun -3
machine-gun() { hit 0 0.07 0.45 triangle "$(sweep "$1" 2300 1000)"; }
impacts machine-gun -7

blast 0 0.5 1 190
hit 0 0.22 0.7 whitenoise lowpass 5000
notes 0.36 0.11 0.04 0.2 square 310/180 420/240
shot shotgun 2
shotgun() { notes 0 0.018 0.05 0.4 triangle "$(sweep "$1" 1900 800)" "$(sweep "$1" 2600 900)" "$(sweep "$1" 1500 700)"; }
impacts shotgun -7

hit 0 0.24 0.7 sawtooth 2200/330 lowpass 5500
hit 0 0.24 0.5 square 1120/170 lowpass 3000 tremolo 60 50
shot laser -4
laser() {
  hit 0 0.16 0.4 sawtooth "$(sweep "$1" 1300 900)" tremolo 110 90 lowpass 5000
  hit 0 0.2 0.3 whitenoise highpass 5000
}
impacts laser -7

hit 0 0.16 1 sine 160/720 tremolo 38 70
swell 0 0.22 0.7 pinknoise bandpass 2200 1q
shot acid -2
acid() {
  notes 0 0.06 0.07 0.6 sine "$(sweep "$1" 300 800)" "$(sweep "$1" 420 1000)" "$(sweep "$1" 260 640)"
  hit 0.02 0.5 0.35 whitenoise highpass 4000
}
impacts acid -3

thud 0 1 310
hit 0.02 0.55 0.5 whitenoise bandpass 3200 0.8q
swell 0.03 0.45 0.14 sine 900/2300
shot flare -1
flare() {
  blast 0 0.4 0.6 "$(calc "260 * $1")"
  hit 0.08 0.5 0.35 whitenoise highpass 3000 tremolo 27 100
}
impacts flare -1

clang 0 0.2 0.6 1150
hit 0 0.45 0.7 sawtooth 260/780 tremolo 55 70 lowpass 4200
shot saw -2
saw() {
  clang 0 0.3 0.5 "$(calc "1700 * $1")"
  hit 0 0.22 0.4 sawtooth "$(sweep "$1" 950 600)" tremolo 75 90 lowpass 5000
}
impacts saw -3

hit 0 0.22 1 sine 330/95 overdrive 5
hit 0 0.14 1 pinknoise bandpass 620 2q gain 10
shot grenade 0
grenade() { blast 0 1 1 "$(calc "125 * $1")"; }
impacts grenade 2

thud 0 0.8 250
hit 0.02 0.22 0.5 triangle 280/840 tremolo 30 80
notes 0.16 0.05 0.03 0.4 square 1500 1900 1400 2000
shot crab -1
crab() {
  notes 0 0.035 0.03 0.5 square "$(sweep "$1" 2100 1500)" "$(sweep "$1" 1700 1200)"
  blast 0.04 0.6 0.9 "$(calc "180 * $1")"
}
impacts crab 1

swell 0 0.6 0.7 sawtooth 210/85 tremolo 33 80 overdrive 18 lowpass 1700
swell 0 0.7 1 pinknoise bandpass 1100 0.6q gain 6
thud 0 0.6 160
shot dragon 0
dragon() {
  blast 0 0.8 0.9 "$(calc "150 * $1")"
  swell 0.05 0.75 0.8 pinknoise bandpass 1500 0.7q tremolo 18 50
}
impacts dragon 2

clang 0 0.1 1 3900
clang 0.08 0.08 0.45 4300
save guns/shell -12

hit 0 0.7 0.6 sawtooth 1400/90 lowpass 3500 tremolo 20 70
swell 0.05 0.8 0.4 whitenoise highpass 4000
save guns/laser-overload -2

# A whole number of cycles a second, so that the hum meets itself.
held 0 1.25 0.6 sawtooth 220 lowpass 2200 tremolo 24 50 fade t 0.25 -0 0.25
held 0 1.25 0.4 sine 880 fade t 0.25 -0 0.25
save_loop guns/wind-up -6 1
